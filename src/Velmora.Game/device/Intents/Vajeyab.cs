using Velmora.Engine.Nodes;
using Velmora.Engine.Ui;

namespace Velmora.Game.Device.Intents;

/// <summary>An answer box's word and its dictionary lookup.</summary>
public sealed class Vajeyab(IntentServices services, TextNode text) : Component
{
    public string answer = "";

    /// <summary>Shows <see cref="answer"/> in the box, shaped right to left.</summary>
    public void SetText()
    {
        text.RightToLeft = true;
        text.Text = answer;
    }

    public void FindWordMeaning()
    {
        if (string.IsNullOrWhiteSpace(answer)) return;
        services.Launcher.OpenInAppBrowser(IntentUrls.DictionarySearch(services.Settings.DictionarySearchAddress, answer),
            IntentStrings.DictionaryTitle, IntentStrings.DictionaryBack);
    }
}
