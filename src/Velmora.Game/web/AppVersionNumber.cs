using System.Globalization;

namespace Velmora.Game.Web;

/// <summary>The application version as the server wants it: parsed as a single-precision number, then widened.</summary>
public static class AppVersionNumber
{
    /// <summary>
    /// "2.1" gives 2.0999999046325684. A dotted version ("1.4.2") is read up to its second dot, so it still reaches
    /// the server as its major and minor numbers rather than as 0.
    /// </summary>
    public static double Parse(string? versionText)
    {
        string text = (versionText ?? "").Trim();
        int firstDot = text.IndexOf('.');
        int secondDot = firstDot < 0 ? -1 : text.IndexOf('.', firstDot + 1);
        if (secondDot > 0) text = text[..secondDot];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0d;
    }
}
