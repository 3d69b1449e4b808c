namespace Velmora.Bench;

/// <summary>
/// Speed and memory figures of the game, each printed beside a naive baseline measured in the same run.
/// Run with <c>dotnet run -c Release --project bench/Velmora.Bench [content|shaping|frames|swipe|drag|match|wordbook|server|fuzz|servers|kill]</c>
/// or <c>-- idle [--before DIR] [--shots DIR]</c>; the server bench (a million seeded players), the fuzzer, the
/// many-server bench, the idle bench and the kill trials run only when named.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // the idle bench takes options of its own; the stock window is the program it measures the game against
        if (args is ["idle", .. var idleOptions])
        {
            IdleBench.Run(Console.Out, idleOptions);
            return 0;
        }
        if (args is ["stock-window"])
        {
            StockWindow.Open();
            return 0;
        }
        var wanted = args.Length == 0 ? ["content", "shaping", "frames", "swipe", "drag", "match", "wordbook"] : args;
        foreach (string bench in wanted)
        {
            switch (bench)
            {
                case "content": ContentBench.Run(Console.Out); break;
                case "shaping": ShapingBench.Run(Console.Out, RepositoryRoot()); break;
                case "frames": FrameBench.Run(Console.Out); break;
                case "swipe": SwipeBench.Run(Console.Out); break;
                case "match": MatchBench.Run(Console.Out); break;
                case "drag": TileDragBench.Run(Console.Out); break;
                case "server": ServerBench.Run(Console.Out); break;
                case "wordbook": WordBookBench.Run(Console.Out, RepositoryRoot()); break;
                case "fuzz": if (FuzzBench.Run(Console.Out) != 0) return 1; break;
                case "servers": ManyServersBench.Run(Console.Out); break;
                case "kill":
                    if (KillBench.Run(Console.Out) != 0) return 1;
                    break;
                default:
                    Console.Error.WriteLine($"unknown benchmark '{bench}': use content, shaping, frames, swipe, drag, match, wordbook, server, fuzz, servers, idle or kill");
                    return 2;
            }
        }
        return 0;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
