using System.Text.Encodings.Web;
using System.Text.Json;
using Velmora.Game.Core.Content;

namespace Velmora.LevelTool.StorySource;

/// <summary>
/// Writes the episodes as the game's story file: members in the order the records declare them, enumerations as numbers,
/// episodes by number. Written by hand rather than by reflection so the bytes never depend on the runtime or platform.
/// </summary>
public static class StoryJsonWriter
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        IndentSize = 2,
        NewLine = "\n",
        // Persian stays readable in the file instead of \u escapes; the file is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IEnumerable<StoryNode> episodes)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartArray();
            foreach (var episode in episodes.OrderBy(e => e.EpisodeNumber)) WriteEpisode(json, episode);
            json.WriteEndArray();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteEpisode(Utf8JsonWriter json, StoryNode episode)
    {
        json.WriteStartObject();
        json.WriteNumber(nameof(StoryNode.EpisodeNumber), episode.EpisodeNumber);
        json.WriteString(nameof(StoryNode.Title), episode.Title);
        json.WriteString(nameof(StoryNode.Place), episode.Place);
        json.WriteNumber(nameof(StoryNode.Background), (int)episode.Background);
        json.WriteString(nameof(StoryNode.Time), episode.Time);
        json.WriteNumber(nameof(StoryNode.BGM), (int)episode.BGM);
        json.WriteStartArray(nameof(StoryNode.Dialogs));
        foreach (var dialog in episode.Dialogs ?? []) WriteDialog(json, dialog);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteDialog(Utf8JsonWriter json, Dialog dialog)
    {
        json.WriteStartObject();
        json.WriteNumber(nameof(Dialog.Index), dialog.Index);
        json.WriteString(nameof(Dialog.Text), dialog.Text);
        json.WriteNumber(nameof(Dialog.SFX), (int)dialog.SFX);
        json.WriteNumber(nameof(Dialog.LMR), (int)dialog.LMR);
        json.WriteNumber(nameof(Dialog.Pos), (int)dialog.Pos);
        json.WriteString(nameof(Dialog.CharacterNameFa), dialog.CharacterNameFa);
        json.WriteNumber(nameof(Dialog.Character), (int)dialog.Character);
        json.WriteEndObject();
    }
}
