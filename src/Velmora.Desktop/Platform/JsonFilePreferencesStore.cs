using System.Text.Json;
using Velmora.Engine.Preferences;
using Velmora.Game.Device;

namespace Velmora.Desktop.Platform;

/// <summary>
/// The preferences store on the desktop: every value lives in memory and the whole set is kept in one
/// JSON file, <c>preferences.json</c>, in the data directory. Changes only mark the store dirty;
/// <see cref="Flush"/> writes the file atomically, so a burst of changes in one frame costs one write and a
/// crash or a full disk leaves the last good file in place. Each write keeps the file it replaces as
/// <see cref="LastGoodPath"/>. A file that cannot be read at start is moved aside under a timestamped name
/// (never deleted, never overwritten), the last good copy is used when there is one, and
/// <see cref="LoadProblem"/> gives the toast text. Single entries that cannot be read are taken from the last
/// good copy, and the game can ask that copy for a record it finds damaged (<see cref="TryGetLastGoodString"/>).
/// The host calls <see cref="Flush"/> once per frame and <see cref="TrySave"/> on exit. Used on the main thread only.
/// </summary>
public sealed class JsonFilePreferencesStore : IPreferencesStore, ILastGoodPreferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    // the last good copy as it was at start: the first write of this run replaces it on disk
    private readonly Dictionary<string, PreferenceValue> _lastGood = new(StringComparer.Ordinal);
    private readonly AtomicFileWriter _writer;
    private readonly TimeProvider _time;
    private bool _dirty;
    private bool _changedSinceFailure;

    // after erase-all the replaced file must not linger on disk as the last good copy
    private bool _forgetLastGood;

    // set when an unreadable file could not be moved aside: overwriting it would destroy the player's data
    private bool _mustNotOverwrite;

    /// <param name="toasts">Told <see cref="LoadProblem"/> when the stored file could not be read.</param>
    public JsonFilePreferencesStore(string dataDirectory, IToastService? toasts = null, TimeProvider? time = null)
        : this(dataDirectory, time ?? TimeProvider.System, new AtomicFileWriter(), toasts)
    {
    }

    internal JsonFilePreferencesStore(string dataDirectory, TimeProvider time, AtomicFileWriter writer, IToastService? toasts = null)
    {
        _time = time;
        _writer = writer;
        FilePath = Path.Combine(dataDirectory, FileName);
        Load();
        // the message is long, so the desktop queue shows it for the long time
        if (LoadProblem is not null && toasts is ToastQueue queue)
            queue.Show(LoadProblem, ToastDuration.Long);
        else if (LoadProblem is not null)
            toasts?.Show(LoadProblem);
    }

    public string FilePath { get; }

    /// <summary>The file as it was before the last successful write, read when the main file is damaged or missing.</summary>
    public string LastGoodPath => FilePath + ".last-good";

    /// <summary>A Persian message for a toast when the stored file could not be read at start; null when all went well.</summary>
    public string? LoadProblem { get; private set; }

    /// <summary>Where the unreadable file was moved or copied to, when that happened.</summary>
    public string? CorruptFileBackupPath { get; private set; }

    /// <summary>Why the last write failed; null after a successful write.</summary>
    public string? LastWriteError { get; private set; }

    /// <summary>True while memory holds changes the file does not have yet.</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>Raised with the reason each time a write fails; the previous file stays as it was.</summary>
    public event Action<string>? WriteFailed;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public bool TryGetLastGoodString(string key, out string value)
    {
        bool found = _lastGood.TryGetValue(key, out var stored) && stored.Kind == PreferenceKind.String;
        value = found ? stored.Text! : "";
        return found;
    }

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.Text! : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Real : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        TryGet(key, PreferenceKind.Bool, out var value) ? value.Flag : defaultValue;

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetBool(string key, bool value) => Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            MarkChanged();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _lastGood.Clear();
        _forgetLastGood = true;
        MarkChanged();
    }

    /// <summary>
    /// Writes pending changes. After a failed write the store waits for the next change before trying again,
    /// so a full disk is not hammered every frame; <see cref="TrySave"/> retries at once.
    /// </summary>
    public void Flush()
    {
        if (_dirty && (LastWriteError is null || _changedSinceFailure))
            TrySave();
    }

    /// <summary>Writes pending changes now (for example on exit); false when the write failed.</summary>
    public bool TrySave()
    {
        if (!_dirty)
            return true;

        string? error = _mustNotOverwrite
            ? "the unreadable preferences file could not be moved aside, so it is not overwritten"
            : _writer.TryReplace(FilePath, PreferencesFileFormat.Write(_values), keepPreviousAs: _forgetLastGood ? null : LastGoodPath);
        LastWriteError = error;
        _changedSinceFailure = false;
        if (error is null)
        {
            if (_forgetLastGood)
                _forgetLastGood = !TryDeleteLastGood();
            _dirty = false;
            return true;
        }
        WriteFailed?.Invoke(error);
        return false;
    }

    private bool TryDeleteLastGood()
    {
        try
        {
            File.Delete(LastGoodPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value) =>
        _values.TryGetValue(key, out value) && value.Kind == kind;

    private void Set(string key, PreferenceValue value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _values[key] = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        _dirty = true;
        _changedSinceFailure = true;
    }

    private void Load()
    {
        AtomicFileWriter.RemoveLeftovers(FilePath);
        var (state, stored, skipped) = Read(FilePath);
        // the copy kept by the last successful write: after a damaged file or entry, or a crash between the write's two renames
        var (previousState, previous, _) = Read(LastGoodPath);
        if (previousState == FileState.Good)
            Use(_lastGood, previous);

        if (state == FileState.Good)
        {
            Use(_values, stored);
            if (skipped.Count > 0)
            {
                // keep the readable values, take the damaged ones from the good copy when it has them,
                // keep the original file for reference, and write the clean set at the next flush
                foreach (string key in skipped)
                    if (previous.TryGetValue(key, out var good))
                        _values[key] = good;
                SetAside(copy: true);
                MarkChanged();
            }
            return;
        }

        if (state == FileState.Unreadable)
            SetAside(copy: false);

        if (previousState != FileState.Good)
            return;
        Use(_values, previous);
        MarkChanged();
        if (state == FileState.Unreadable && !_mustNotOverwrite)
            LoadProblem = PlatformStrings.PreferencesRestored;
    }

    private static void Use(Dictionary<string, PreferenceValue> into, Dictionary<string, PreferenceValue> stored)
    {
        foreach (var (key, value) in stored)
            into[key] = value;
    }

    private static (FileState State, Dictionary<string, PreferenceValue> Values, List<string> Skipped) Read(string path)
    {
        var none = new Dictionary<string, PreferenceValue>();
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
                return (FileState.Missing, none, []);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (FileState.Unreadable, none, []);
        }

        try
        {
            var values = PreferencesFileFormat.Read(bytes, out var skipped);
            return (FileState.Good, values, skipped);
        }
        catch (JsonException)
        {
            // an empty or cut-off file lands here too: nothing to lose, but it is still kept in case it tells how it came about
            return (FileState.Unreadable, none, []);
        }
    }

    private void SetAside(bool copy)
    {
        string backup = CorruptFileBackup.PathFor(FilePath, _time);
        try
        {
            if (copy)
                File.Copy(FilePath, backup);
            else
                File.Move(FilePath, backup);
            CorruptFileBackupPath = backup;
            LoadProblem = copy ? PlatformStrings.PreferencesPartlyUnreadable : PlatformStrings.PreferencesCorrupt;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _mustNotOverwrite = !copy;
            LoadProblem = copy ? PlatformStrings.PreferencesPartlyUnreadable : PlatformStrings.PreferencesNotSaved;
        }
    }

    private enum FileState
    {
        Missing,
        Unreadable,
        Good,
    }
}
