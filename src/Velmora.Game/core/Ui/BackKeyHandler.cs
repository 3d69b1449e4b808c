using Velmora.Engine.Input;
using Velmora.Engine.Nodes;

namespace Velmora.Game.Core.Ui;

/// <summary>Runs an action when Escape, the desktop's back key, is pressed while its node lives.</summary>
public sealed class BackKeyHandler(InputRouter input, Action back) : Component
{
    protected override void Awake() => input.KeyPressed += OnKey;

    protected override void OnDestroy() => input.KeyPressed -= OnKey;

    private void OnKey(Key key)
    {
        if (key == Key.Escape && !IsDestroyed) back();
    }
}
