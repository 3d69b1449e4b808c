namespace Velmora.LevelTool;

public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "sounds": return Sounds.SoundsCommand.Run(args[1..], Console.Out, Console.Error);
            case "story": return StorySource.StoryCommand.Run(args[1..], Console.Out, Console.Error);
        }
        Console.Error.WriteLine("usage: Velmora.LevelTool <command> …");
        return 2;
    }
}
