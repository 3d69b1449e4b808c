namespace Velmora.LevelTool;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Velmora.LevelTool <command> …");
        return 2;
    }
}
