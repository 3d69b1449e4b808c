namespace Velmora.Game.Core.Content;

/// <summary>One line of a story episode; "&amp;" in <see cref="Text"/> is a line break.</summary>
public sealed class Dialog
{
    public int Index { get; set; }
    public string? Text { get; set; }
    public DialogEnums.SFX SFX { get; set; }
    public DialogEnums.LMR LMR { get; set; }
    public DialogEnums.Pos Pos { get; set; }
    public string? CharacterNameFa { get; set; }
    public DialogEnums.Character Character { get; set; }
}
