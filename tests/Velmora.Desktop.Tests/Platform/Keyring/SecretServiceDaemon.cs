using System.Diagnostics;
using Velmora.Desktop.Platform.Keyring;

namespace Velmora.Desktop.Tests.Platform.Keyring;

/// <summary>
/// A private session bus with GNOME Keyring's Secret Service on it, its keyring unlocked and kept in a temporary
/// home; both processes are ended on dispose. <see cref="Start"/> gives null with the reason when the machine lacks them.
/// </summary>
public sealed class SecretServiceDaemon : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("velmora-keyring-").FullName;
    private readonly List<Process> _processes = [];

    private SecretServiceDaemon()
    {
    }

    public string BusAddress { get; private set; } = "";

    public static SecretServiceDaemon? Start(out string whyNot)
    {
        whyNot = "";
        foreach (string tool in new[] { "dbus-daemon", "dbus-send", "gnome-keyring-daemon" })
        {
            if (!OnPath(tool))
            {
                whyNot = $"{tool} is not installed (Debian packages dbus and gnome-keyring)";
                return null;
            }
        }
        var daemon = new SecretServiceDaemon();
        try
        {
            daemon.StartBus();
            daemon.StartKeyring();
            return daemon;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            whyNot = e.Message;
            daemon.Dispose();
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var process in _processes)
        {
            try
            {
                if (!process.HasExited) process.Kill();
                process.WaitForExit(5000);
            }
            catch (InvalidOperationException)
            {
                // it ended on its own
            }
            process.Dispose();
        }
        Directory.Delete(_home, recursive: true);
    }

    /// <summary>Locks the default collection, as a screen lock or the user would; unlocking it again needs a prompt.</summary>
    public void LockDefaultCollection()
    {
        var send = Launch("dbus-send", ["--session", "--print-reply", "--dest=org.freedesktop.secrets", "/org/freedesktop/secrets",
            "org.freedesktop.Secret.Service.Lock", "array:objpath:/org/freedesktop/secrets/aliases/default"]);
        if (!send.WaitForExit(10_000) || send.ExitCode != 0) throw new InvalidOperationException("the keyring could not be locked");
    }

    private void StartBus()
    {
        var bus = Launch("dbus-daemon", ["--session", "--nofork", "--print-address=1"]);
        string? address = bus.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(address)) throw new InvalidOperationException("dbus-daemon printed no address");
        BusAddress = address.Trim();
    }

    private void StartKeyring()
    {
        var keyring = Launch("gnome-keyring-daemon", ["--foreground", "--unlock", "--components=secrets"], redirectInput: true);
        // --unlock reads the login keyring's password from standard input, which makes and unlocks it
        keyring.StandardInput.Write("velmora-test");
        keyring.StandardInput.Close();
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(15))
        {
            using var client = SecretServiceClient.TryConnect(BusAddress);
            if (client is not null && WarmedUp(client)) return;
            if (keyring.HasExited) break;
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("gnome-keyring-daemon did not offer an unlocked default collection");
    }

    // The first item a new keyring stores makes its file, which on a loaded machine can take longer than a call may;
    // one stored and deleted here lets the tests measure the keyring as a player's running one behaves.
    private static bool WarmedUp(SecretServiceClient client)
    {
        var attributes = new Dictionary<string, string> { ["velmora-test"] = "warm-up" };
        try
        {
            client.Store("velmora warm-up", attributes, "warm");
            client.Delete(attributes);
            return true;
        }
        catch (SecretServiceException)
        {
            return false;
        }
    }

    private Process Launch(string file, string[] arguments, bool redirectInput = false)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = redirectInput,
            UseShellExecute = false,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        string runtime = Path.Combine(_home, "run");
        Directory.CreateDirectory(runtime);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        start.Environment["HOME"] = _home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(_home, "data");
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        if (BusAddress.Length > 0) start.Environment["DBUS_SESSION_BUS_ADDRESS"] = BusAddress;
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start");
        _processes.Add(process);
        if (file != "dbus-daemon") process.BeginOutputReadLine();
        // dbus-send is waited for; the daemons live until disposed
        process.BeginErrorReadLine();
        return process;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));
}
