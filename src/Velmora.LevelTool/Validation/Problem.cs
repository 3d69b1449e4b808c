namespace Velmora.LevelTool.Validation;

/// <summary>One fault in a content file; <see cref="Level"/> is the level's stored (zero-based) number, if any.</summary>
public sealed record Problem(string File, int? Level, string Message)
{
    public override string ToString() => Level is { } n ? $"{File}: level {n}: {Message}" : $"{File}: {Message}";
}

/// <summary>Collects problems for one file.</summary>
public sealed class ProblemLog(string file)
{
    private readonly List<Problem> _problems = [];

    public string File { get; } = file;
    public IReadOnlyList<Problem> Problems => _problems;

    public void Add(int? level, string message) => _problems.Add(new Problem(File, level, message));
}
