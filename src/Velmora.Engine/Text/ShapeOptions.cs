namespace Velmora.Engine.Text;

/// <param name="PersianDigits">Write 0–9 (and Arabic-Indic digits) as ۰–۹ (Persian texts do), except inside a word that
/// holds Latin letters (a code, a file name, an address).</param>
/// <param name="ForceDirection">null: the first strong character decides the paragraph direction.</param>
public readonly record struct ShapeOptions(bool PersianDigits = true, TextDirection? ForceDirection = null);
