namespace Velmora.LevelTool.Commands;

public static class ValidateCommand
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error) => 0;
}
