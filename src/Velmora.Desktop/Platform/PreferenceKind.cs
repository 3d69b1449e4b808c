namespace Velmora.Desktop.Platform;

/// <summary>The type a preference was stored with; written into the file by name.</summary>
internal enum PreferenceKind
{
    String,
    Int,
    Float,
    Bool,
}
