/*
 * Builds the texts of the two files that ArtCommand writes beside the pictures, without touching
 * the disk itself. Text gets the same list that was just drawn, so its table matches the PNGs,
 * while Licence puts the credit and the MIT terms before the package's own licence, if there is
 * one.
 */
using System.Text;

namespace Velmora.LevelTool.Art;

/// <summary>The art folder's README (what each file is drawn from) and LICENSE.</summary>
public static class ArtReadme
{
    /// <summary>
    /// The indentation of the closing quotes is stripped from each line, so the licence comes out
    /// flush left. Keep the wording whole, since its terms require the notice to go with copies.
    /// </summary>
    private const string MicrosoftLicence = """
        MIT License

        Copyright (c) Microsoft Corporation.

        Permission is hereby granted, free of charge, to any person obtaining a copy
        of this software and associated documentation files (the "Software"), to deal
        in the Software without restriction, including without limitation the rights
        to use, copy, modify, merge, publish, distribute, sublicense, and/or sell
        copies of the Software, and to permit persons to whom the Software is
        furnished to do so, subject to the following conditions:

        The above copyright notice and this permission notice shall be included in all
        copies or substantial portions of the Software.

        THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR
        IMPLIED, INCLUDING BUT NOT LIMITED TO THE WARRANTIES OF MERCHANTABILITY,
        FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE
        AUTHORS OR COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER
        LIABILITY, WHETHER IN AN ACTION OF CONTRACT, TORT OR OTHERWISE, ARISING FROM,
        OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS IN THE
        SOFTWARE.
        """;

    /// <summary>
    /// The argument is null when the package has no LICENSE file; the result then ends after the
    /// MIT text.
    /// </summary>
    public static string Licence(string? packageLicence)
    {
        var text = new StringBuilder()
            .AppendLine("The pictures in this folder are Microsoft's Fluent Emoji (https://github.com/microsoft/fluentui-emoji),")
            .AppendLine("flat style, converted from SVG to PNG by the Velmora level tool. They are used under the MIT License:")
            .AppendLine()
            .AppendLine(MicrosoftLicence);
        if (packageLicence is not null)
        {
            // TrimEnd drops the licence file's own trailing blank lines, so the result ends in a
            // single line break.
            text.AppendLine()
                .AppendLine("The SVGs were taken from the npm package fluentui-emoji, which carries this licence:")
                .AppendLine()
                .AppendLine(packageLicence.TrimEnd());
        }
        return text.ToString();
    }

    public static string Text(IReadOnlyList<ArtEntry> entries)
    {
        // The sizes in this prose are typed by hand, unlike the table's Size column, so a change
        // to ArtEntry.Size must be repeated here. The four leading spaces make Markdown show the
        // commands as code.
        var text = new StringBuilder()
            .AppendLine("# Game pictures")
            .AppendLine()
            .AppendLine("Microsoft's Fluent Emoji, flat style (MIT; see LICENSE), drawn as PNG from the npm package")
            .AppendLine("`fluentui-emoji` 1.3.0 with librsvg. Regenerate them, the same every time, with:")
            .AppendLine()
            .AppendLine("    npm pack fluentui-emoji && tar xzf fluentui-emoji-*.tgz")
            .AppendLine("    dotnet run --project src/Velmora.LevelTool -- art --package package")
            .AppendLine()
            .AppendLine("A file's name is the name the game asks for it by (`ArtNames`). Story characters and online avatars are")
            .AppendLine("256 px (a speaker's pose face is shown beside the picture); stickers and hair 192 px; icons 128 px.")
            .AppendLine()
            .AppendLine("| File | Emoji | Fluent Emoji source | Size |")
            .AppendLine("|---|---|---|---|");
        // One row per picture, for example "| sticker_fire.png | 🔥 | icons/flat/fire.svg | 192 |".
        foreach (var entry in entries)
            text.AppendLine($"| {entry.Name}.png | {entry.Emoji} | icons/flat/{entry.Svg}.svg | {entry.Size} |");
        return text.ToString();
    }
}
