using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>Slides the camera between the tabs under the finger and lets it settle on a tab when the swipe ends.</summary>
public sealed class SwipeMenuScript(GestureService gestures, Camera camera, GameClock clock) : Component
{
    public Vector2 initialCameraPosition;
    public Vector2 initialDragPosition;
    public float swipeStartedTime;
    public float swipeEndedTime;

    private bool _enabled;
    private bool _dragging;

    public bool IsDragEnabled => _enabled;

    public void EnableDragMenu()
    {
        if (_enabled) return;
        _enabled = true;
        gestures.Subscribe(GestureKind.DragStart, OnSwipeStart);
        gestures.Subscribe(GestureKind.Drag, OnSwipe);
        gestures.Subscribe(GestureKind.DragEnd, OnSwipeEnd);
    }

    public void DisableDragMenu()
    {
        if (!_enabled) return;
        _enabled = false;
        _dragging = false;
        gestures.Unsubscribe(GestureKind.DragStart, OnSwipeStart);
        gestures.Unsubscribe(GestureKind.Drag, OnSwipe);
        gestures.Unsubscribe(GestureKind.DragEnd, OnSwipeEnd);
    }

    protected override void OnDestroy() => DisableDragMenu();

    private void OnSwipeStart(GestureEvent e)
    {
        // the tabs lie in the world: a drag that starts on the canvas (a popup and its shade, the tab bar) slides nothing beneath
        if (IsDestroyed || e.Picked is { } pressed && ReferenceEquals(pressed.Root, Node.Root)) return;
        _dragging = true;
        initialCameraPosition = camera.Position;
        // measured from where the finger went down, so the few pixels before a drag counts are not lost
        initialDragPosition = e.StartScreenPosition;
        swipeStartedTime = (float)clock.Time;
    }

    private void OnSwipe(GestureEvent e)
    {
        if (!_dragging || MainMenuScript.instance is not { } menu) return;
        float dx = DragX(e.ScreenPosition);
        if (TabSwipe.IsPastEnd(menu.currentTab, dx)) return;
        camera.Position = new Vector2(initialCameraPosition.X - dx, initialCameraPosition.Y);
    }

    private void OnSwipeEnd(GestureEvent e)
    {
        if (!_dragging || MainMenuScript.instance is not { } menu) return;
        _dragging = false;
        swipeEndedTime = (float)clock.Time;
        float dx = DragX(e.ScreenPosition);
        var tab = TabSwipe.Landing(menu.currentTab, dx, swipeEndedTime - swipeStartedTime, camera.Position, menu.TabPositions);
        menu.GoToTab(menu.TabPositions.Of(tab), tab);
    }

    // world x the finger moved, through a camera that stays where the swipe began
    private float DragX(Vector2 screen)
    {
        float pixels = screen.X - initialDragPosition.X;
        return pixels / camera.PixelsPerUnit;
    }
}
