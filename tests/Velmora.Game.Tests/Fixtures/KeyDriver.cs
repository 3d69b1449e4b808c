using Velmora.Engine.Hosting;
using Velmora.Engine.Input;
using Velmora.Engine.Ui;

namespace Velmora.Game.Tests.Fixtures;

/// <summary>Plays a headless game with key presses only, one frame after each, as the window feeds them.</summary>
public sealed class KeyDriver(EngineHost host, float frame = 1f / 60f)
{
    public FocusNavigator Focus => host.Focus;

    public void Press(Key key, float settleSeconds = 0.1f)
    {
        host.Input.KeyDown(key);
        Run(settleSeconds);
    }

    public void Press(params Key[] keys)
    {
        foreach (var key in keys) Press(key);
    }

    /// <summary>Presses Tab until the focused button passes <paramref name="wanted"/>; fails when a whole round never finds it.</summary>
    public Button TabTo(Func<Button, bool> wanted, string what, int limit = 80)
    {
        for (int i = 0; i < limit; i++)
        {
            Press(Key.Tab);
            if (Focus.FocusedButton is { } focused && wanted(focused)) return focused;
        }
        throw new InvalidOperationException($"Tab never reached {what}.");
    }

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += frame) host.Step(frame);
    }
}
