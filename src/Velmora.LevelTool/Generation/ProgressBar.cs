namespace Velmora.LevelTool.Generation;

/// <summary>A one-line progress bar per file on the error stream, redrawn only when it visibly moves.</summary>
public sealed class ProgressBar(TextWriter output, string name, int total)
{
    private const int Width = 30;
    private int _drawn = -1;

    public void Report(int done)
    {
        int filled = total == 0 ? Width : Math.Min(Width, done * Width / total);
        if (filled == _drawn) return;
        _drawn = filled;
        output.Write($"\r{name,-20} [{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total}");
    }

    public void Finish(int made)
    {
        Report(made);
        output.WriteLine(made < total ? $"  only {made} levels: the lexicon ran out of new word sets" : "");
    }
}
