/*
 * Runs Velmora.Server.dll under the dotnet host and hands it to a test once it answers. StartAsync
 * picks a port, launches the process and polls /health; if the process exits or the time runs out,
 * it is disposed and its output goes into the exception. Both output streams feed one queue from
 * background callbacks while tests read it through Output, hence the concurrent collection.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Velmora.Server.Tests.Live;

/// <summary>
/// The stand-alone server in a process of its own on a free loopback port, started from the build output beside
/// this assembly; stopped (that one process, by its handle) on dispose.
/// </summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> output;

    /// <summary>The game's base address, ending in "/velmora".</summary>
    public string BaseUrl { get; }

    private ServerProcess(Process process, ConcurrentQueue<string> output, string baseUrl)
    {
        this.process = process;
        this.output = output;
        BaseUrl = baseUrl;
    }

    /// <param name="settings">command-line settings, as "--Name", "value" pairs</param>
    public static async Task<ServerProcess> StartAsync(params string[] settings)
    {
        // Chosen before the start because both the --urls argument and BaseUrl need it.
        int port = FreePort();
        string folder = AppContext.BaseDirectory;
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder,
        };
        // ArgumentList quotes each item itself, so folders and connection strings with spaces stay
        // single arguments.
        foreach (string arg in (string[])[Path.Combine(folder, "Velmora.Server.dll"), "--urls", $"http://127.0.0.1:{port}", "--contentRoot", folder, .. settings])
            info.ArgumentList.Add(arg);
        var output = new ConcurrentQueue<string>();
        var process = new Process { StartInfo = info };
        // Both streams are read as they come; a child whose pipe filled up would block on its next
        // write.
        process.OutputDataReceived += (_, e) => Keep(output, e.Data);
        process.ErrorDataReceived += (_, e) => Keep(output, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var server = new ServerProcess(process, output, $"http://127.0.0.1:{port}/velmora");
        await server.WaitUntilServingAsync(TimeSpan.FromSeconds(30));
        return server;
    }

    /// <summary>What the process wrote, for a failure's message.</summary>
    public string Output => string.Join('\n', output);

    private async Task WaitUntilServingAsync(TimeSpan limit)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        var stopAt = DateTime.UtcNow + limit;
        // Checking HasExited ends the wait at once when the server fails during start-up.
        while (DateTime.UtcNow < stopAt && !process.HasExited)
        {
            try
            {
                // A refused connection throws HttpRequestException and the two-second timeout
                // TaskCanceledException; both mean trying again.
                if ((await http.GetAsync(BaseUrl + "/health")).IsSuccessStatusCode) return;
            }
            catch (HttpRequestException) { }
            catch (TaskCanceledException) { }
            await Task.Delay(100);
        }
        // Waiting for the exit also lets the redirected output reach its end, so the message below
        // holds the last lines.
        await DisposeAsync();
        throw new InvalidOperationException($"the server did not start:\n{Output}");
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited) process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> output, string? line)
    {
        // A null line marks the end of the stream.
        if (line is null) return;
        output.Enqueue(line);
        while (output.Count > 200) output.TryDequeue(out _);
    }

    /// <summary>
    /// Reuses the dotnet that runs the tests, if one does; otherwise the name is looked up on the
    /// PATH.
    /// </summary>
    private static string DotnetHost() =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";

    /// <summary>
    /// Port 0 asks the system for a free port, and the listener lets go of it on return.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
