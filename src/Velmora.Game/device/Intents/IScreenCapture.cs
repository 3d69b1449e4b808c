namespace Velmora.Game.Device.Intents;

/// <summary>Reads the screen into PNG files for sharing.</summary>
public interface IScreenCapture
{
    /// <summary>Writes the next finished frame to <paramref name="path"/> as a PNG; the file appears when it is complete.</summary>
    void CaptureToFile(string path);

    /// <summary>Asks for the storage permission screenshots need; <paramref name="answer"/> gets the player's choice.</summary>
    void RequestStoragePermission(Action<bool> answer);
}
