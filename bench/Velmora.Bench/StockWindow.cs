using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmora.Bench;

/// <summary>
/// The idle bench's yardstick: a MonoGame window of the game's size with MonoGame's own defaults (fixed 60 steps a
/// second, waiting for retrace) that only clears and presents. Started as <c>Velmora.Bench stock-window</c>.
/// </summary>
public sealed class StockWindow : Microsoft.Xna.Framework.Game
{
    public const string Title = "Velmora stock window";

    private StockWindow()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        Window.Title = Title;
    }

    public static void Open()
    {
        using var window = new StockWindow();
        window.Run();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }
}
