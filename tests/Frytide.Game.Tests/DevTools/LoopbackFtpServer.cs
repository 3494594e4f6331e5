/*
 * Plays the server side of an FTP upload so that a test can see what a client sent. The
 * constructor starts listening and leaves ServeAsync running in the background, which hands each
 * connection to ServeClientAsync. Within a session CWD sets the folder, PASV opens a data port and
 * STOR reads one file from it, in that order. Tests connect through Url and then look at Files and
 * Commands; Dispose cancels the waits and closes the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Frytide.Game.Tests.DevTools;

/// <summary>Just enough of an anonymous FTP server on loopback to take one upload after another and keep the files.</summary>
internal sealed class LoopbackFtpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back.
    /// </summary>
    private readonly TcpListener _control = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public LoopbackFtpServer()
    {
        // Listening begins before the constructor returns, so Url has its real port at once.
        _control.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Url => $"ftp://127.0.0.1:{((IPEndPoint)_control.LocalEndpoint).Port}";

    /// <summary>The uploads by "folder/name", with their bytes.</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    public List<string> Commands { get; } = [];

    public void Dispose()
    {
        _stop.Cancel();
        _control.Stop();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            using TcpClient client = await _control.AcceptTcpClientAsync(_stop.Token);
            // Awaited, so clients are served one at a time and the next connection waits its turn.
            await ServeClientAsync(client);
        }
    }

    private async Task ServeClientAsync(TcpClient client)
    {
        using var reader = new StreamReader(client.GetStream(), Encoding.ASCII);
        using var writer = new StreamWriter(client.GetStream(), Encoding.ASCII) { AutoFlush = true, NewLine = "\r\n" };
        TcpListener? passive = null;
        string folder = "";
        await writer.WriteLineAsync("220 ready");
        while (await reader.ReadLineAsync(_stop.Token) is { } line)
        {
            string verb = line.Split(' ')[0].ToUpperInvariant();
            // "CWD GameReport" gives "GameReport"; a bare "PASV" gives an empty argument.
            string argument = line.Length > verb.Length ? line[(verb.Length + 1)..] : "";
            // Recorded before the reply is sent, so a client that has its answer finds its command
            // listed.
            lock (Commands)
                Commands.Add(line);
            switch (verb)
            {
                case "USER":
                    await writer.WriteLineAsync("331 any password");
                    break;
                case "PASS":
                    await writer.WriteLineAsync("230 logged in");
                    break;
                case "CWD":
                    folder = argument;
                    await writer.WriteLineAsync("250 ok");
                    break;
                case "PWD":
                    await writer.WriteLineAsync($"257 \"/{folder}\"");
                    break;
                case "TYPE":
                    await writer.WriteLineAsync("200 ok");
                    break;
                case "PASV":
                    passive = new TcpListener(IPAddress.Loopback, 0);
                    passive.Start();
                    int port = ((IPEndPoint)passive.LocalEndpoint).Port;
                    // The port travels as two numbers, high byte first: 50000 is sent as 195,80,
                    // since 195 * 256 + 80 = 50000.
                    await writer.WriteLineAsync($"227 Entering Passive Mode (127,0,0,1,{port / 256},{port % 256})");
                    break;
                // Without a PASV before it, STOR falls through to the 502 reply. Each PASV serves
                // one upload.
                case "STOR" when passive != null:
                    await writer.WriteLineAsync("150 go on");
                    using (TcpClient data = await passive.AcceptTcpClientAsync(_stop.Token))
                    {
                        var bytes = new MemoryStream();
                        // The copy ends when the client closes the data connection; that is the
                        // only mark of the file's end.
                        await data.GetStream().CopyToAsync(bytes, _stop.Token);
                        lock (Files)
                            Files[$"{folder}/{argument}"] = bytes.ToArray();
                    }

                    passive.Stop();
                    passive = null;
                    // Sent after the bytes are in Files, so a client that waits for this reply can
                    // rely on finding them.
                    await writer.WriteLineAsync("226 stored");
                    break;
                case "QUIT":
                    await writer.WriteLineAsync("221 bye");
                    return;
                default:
                    await writer.WriteLineAsync("502 not here");
                    break;
            }
        }
    }
}
