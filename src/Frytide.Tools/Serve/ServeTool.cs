/*
 * Defines the "serve" command, which puts a LocalGameService behind a GameServiceHost and blocks
 * until shutdown is requested. Run loads the certificate, the settings and the service in turn,
 * and only then opens the port. The exit code is 0 after an orderly end and 1 after one of the
 * expected failures, whose message goes to standard error; other exceptions pass through.
 */
using System.CommandLine;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Frytide.Local;
using Frytide.Local.GameService;

namespace Frytide.Tools.Serve;

/// <summary>Hosts the game service until the process is interrupted.</summary>
public sealed class ServeTool : ITool
{
    public Command CreateCommand()
    {
        var listen = new Option<string>("--listen")
        {
            Description = "Where to listen. Anything but loopback must be https.",
            DefaultValueFactory = _ => "http://127.0.0.1:8470",
        };
        var data = new Option<string>("--data")
        {
            Description = "The folder of the service's store.",
            DefaultValueFactory = _ => Path.Combine(new LaunchOptions().DataPath, "shared-service"),
        };
        var certificate = new Option<string?>("--certificate") { Description = "A PEM certificate that the devices trust, for https." };
        var key = new Option<string?>("--key") { Description = "Its PEM private key, unless that is in the same file." };

        var command = new Command("serve", "Host the game service for several devices.") { listen, data, certificate, key };
        command.SetAction(parsed =>
            Run(parsed.GetValue(listen)!, parsed.GetValue(data)!, parsed.GetValue(certificate), parsed.GetValue(key)));
        return command;
    }

    private static int Run(string listen, string folder, string? certificatePath, string? keyPath)
    {
        // Subscribed before anything is loaded, so that errors reported during startup are printed
        // too.
        ErrorSink.Reported += Console.Error.WriteLine;
        try
        {
            using X509Certificate2? certificate = certificatePath == null ? null : LoadCertificate(certificatePath, keyPath);
            AppSettings settings = AppSettings.Load(Path.Combine(HostEnvironment.FindContent(), "..", AppSettings.FileName));
            // A key that is not valid Base64 throws FormatException, which the filter below turns
            // into exit code 1. A malformed listen address does the same, as UriFormatException
            // derives from it.
            var service = new LocalGameService(folder, Convert.FromBase64String(settings.ServiceCipherKey));
            using var host = new GameServiceHost(service, new Uri(listen), certificate);
            // The host is already listening once its constructor returns, so this prints the port
            // really bound, even when port 0 was asked for.
            Console.WriteLine($"Serving {Path.GetFullPath(folder)}. Set \"GameServiceUrl\" in settings.json to {host.Url}");
            host.WaitForShutdown();
            return 0;
        }
        catch (Exception error)
            when (error is ArgumentException or FormatException or IOException or SocketException or CryptographicException)
        {
            Console.Error.WriteLine($"The service could not start: {error.Message}");
            return 1;
        }
    }

    // By way of PKCS #12, because Windows cannot serve with a key that was read from PEM.
    private static X509Certificate2 LoadCertificate(string certificatePath, string? keyPath)
    {
        using X509Certificate2 pem = X509Certificate2.CreateFromPemFile(certificatePath, keyPath);
        // The export carries the private key and has no password, hence the null. The loaded
        // certificate stands on its own, so the PEM one can be disposed on return.
        return X509CertificateLoader.LoadPkcs12(pem.Export(X509ContentType.Pkcs12), null);
    }
}
