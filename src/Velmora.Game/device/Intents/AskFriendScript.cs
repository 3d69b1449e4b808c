using System.Collections;
using System.Globalization;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Game.Core;

namespace Velmora.Game.Device.Intents;

/// <summary>
/// The level scenes' share buttons: ask a friend about the letters on screen, share a screenshot, or share a
/// screenshot with a caller's text. Each writes a PNG to the data folder, waits for it, then opens the share sheet.
/// </summary>
public sealed class AskFriendScript(IntentServices services, IScreenCapture capture, TimeProvider? clock = null) : Component
{
    public const float FilePollSeconds = 0.05f;
    /// <summary>A capture that never lands stops the wait rather than polling for ever.</summary>
    public const float FileWaitLimitSeconds = 5f;

    private readonly TimeProvider _clock = clock ?? TimeProvider.System;

    private string Folder => services.PersistentDataPath;

    public void AskFriend() => StartSequence(AskFriendFlow());

    public void Screenshot() => capture.RequestStoragePermission(allowed =>
    {
        // a refusal cancels the share without a word
        if (allowed && !IsDestroyed) StartSequence(ScreenshotFlow());
    });

    public void ShareScreenshotWithText(string text) => StartSequence(CaptionedFlow(text));

    /// <summary>Deletes every PNG in the data folder, the cached present pictures included.</summary>
    public void Clear_SavedScreenShots()
    {
        try
        {
            foreach (string file in Directory.EnumerateFiles(Folder, "*.png")) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a file in use stays; the next clear takes it
        }
    }

    /// <summary>The ask-a-friend text, with the player's referral code when there is one.</summary>
    public static string AskFriendBody(string downloadLink, string? referralCode) =>
        IntentStrings.ShareBody + downloadLink
        + (string.IsNullOrEmpty(referralCode) ? "" : IntentStrings.ReferralLine + referralCode);

    private IEnumerator AskFriendFlow()
    {
        string path = Path.Combine(Folder, IntentStrings.AskFriendFile);
        TryDelete(path);
        yield return Wait.NextFrame;
        capture.CaptureToFile(path);
        foreach (var wait in WaitForFile(path)) yield return wait;
        if (!File.Exists(path)) yield break;
        string? code = GameManager.instance?.playerExtra.ReferralCode;
        IntentManager.instance?.Share(AskFriendBody(services.Settings.AskFriendLink, code), path, null, IntentStrings.GameName,
            IntentStrings.PngMime, true, IntentStrings.GameName, SocialNetworkType.None);
    }

    private IEnumerator ScreenshotFlow()
    {
        yield return Wait.NextFrame;
        string stamp = _clock.GetLocalNow().ToString(IntentStrings.ScreenshotStampFormat, CultureInfo.InvariantCulture);
        string path = Path.Combine(Folder, stamp + "_" + IntentStrings.CaptionedScreenshotFile);
        capture.CaptureToFile(path);
        foreach (var wait in WaitForFile(path)) yield return wait;
        if (!File.Exists(path)) yield break;
        IntentManager.instance?.Share(AskFriendBody(services.Settings.ScreenshotLink, null), path, null, IntentStrings.GameName,
            IntentStrings.PngMime, true, IntentStrings.ScreenshotChooserTitle, SocialNetworkType.None);
    }

    private IEnumerator CaptionedFlow(string text)
    {
        string path = Path.Combine(Folder, IntentStrings.CaptionedScreenshotFile);
        TryDelete(path);
        capture.CaptureToFile(path);
        foreach (var wait in WaitForFile(path)) yield return wait;
        if (!File.Exists(path)) yield break;
        IntentManager.instance?.Share(text, path, null, null, IntentStrings.PngMime, true, null, SocialNetworkType.None);
    }

    private static IEnumerable<object> WaitForFile(string path)
    {
        for (float waited = 0f; !File.Exists(path) && waited < FileWaitLimitSeconds; waited += FilePollSeconds)
            yield return Wait.Seconds(FilePollSeconds);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the capture overwrites it anyway
        }
    }
}
