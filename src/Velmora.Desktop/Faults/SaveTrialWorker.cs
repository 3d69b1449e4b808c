using System.Globalization;
using Velmora.Engine.Audio;
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Game.Core;

namespace Velmora.Desktop.Faults;

/// <summary>
/// The game's side of a crash trial (<c>--save-trial</c>): the desktop platform layer and the game manager's own
/// start-up, without a window, then the profile changed and saved as fast as the store allows. Each count is
/// printed only after its write reached the disk, so whoever kills this process knows what was saved.
/// </summary>
public static class SaveTrialWorker
{
    public static int Run(string dataDirectory, TextWriter saved)
    {
        var host = new EngineHost();
        using var services = new DesktopServices(dataDirectory, host, _ => { }, audio: new SilentAudioPlayer());
        var manager = new Node(nameof(GameManager)).AddComponent(new GameManager(services.Game));
        var player = manager.player;
        player.UserName ??= "User@save-trial";
        player.CookieModeFaCompletedLevels ??= [];
        for (long n = 1; ; n++)
        {
            player.CoinCount++;
            // the record grows too, so a write is not always the same size
            if (n % 7 == 0) player.CookieModeFaCompletedLevels.Add("f04" + player.CoinCount.ToString(CultureInfo.InvariantCulture));
            manager.SavePlayer();
            if (!services.Preferences.TrySave()) continue;
            saved.WriteLine(player.CoinCount.ToString(CultureInfo.InvariantCulture));
            saved.Flush();
        }
    }
}
