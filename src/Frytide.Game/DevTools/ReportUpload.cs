/*
 * Packs the files directly inside a folder into a time-stamped zip, uploads it by FTP and then
 * deletes the local archive. Send checks the server address before it calls Pack and TryUpload,
 * and returns the stamp only after a successful upload. Upload errors are logged and give null,
 * whereas a failure to list or pack the files reaches the caller as an exception.
 */
using System.Globalization;
using System.IO.Compression;
using FluentFTP;

namespace Frytide.Game.DevTools;

/// <summary>Zips a folder's files and sends them, as an anonymous user, to the FTP server of the settings. It blocks the frame.</summary>
internal static class ReportUpload
{
    private const string RemoteFolder = "GameReport";
    /// <summary>
    /// The limit applies separately to connecting, reading and opening the data connection, so a
    /// whole upload can take longer.
    /// </summary>
    private const int TimeoutMilliseconds = 5000;

    /// <summary>The archive's name without its extension, or null when nothing was sent.</summary>
    public static string? Send(string folder, string suffix = "")
    {
        if (!Uri.TryCreate(AppSettings.Current.ReportUploadUrl, UriKind.Absolute, out var server) || server.Scheme != Uri.UriSchemeFtp)
        {
            Log.Warning($"Nothing was sent: {nameof(AppSettings.ReportUploadUrl)} in {AppSettings.FileName} is no ftp:// address.");
            return null;
        }

        string stamp = WallClock.Now.ToString("MM-dd,hh-mm-ss", CultureInfo.InvariantCulture) + suffix;
        string archive = Path.Combine(LocalDBDriverJson.ModelFileDir, stamp + ".zip");
        try
        {
            // The files are listed before the archive is created, so the zip cannot include itself
            // even if both use the same folder.
            Pack(Directory.GetFiles(folder), archive);
            return TryUpload(server, archive) ? stamp : null;
        }
        finally
        {
            File.Delete(archive);
        }
    }

    private static void Pack(string[] files, string archive)
    {
        // Disposing the archive at the end of the method writes the zip's directory and closes the
        // file, which must happen before the upload reads it.
        using var zip = new ZipArchive(File.Create(archive), ZipArchiveMode.Create);
        foreach (string file in files)
            zip.CreateEntryFromFile(file, Path.GetFileName(file));
    }

    private static bool TryUpload(Uri server, string archive)
    {
        string name = Path.GetFileName(archive);
        try
        {
            using var client = new FtpClient(server.Host, server.Port);
            client.Config.ConnectTimeout = client.Config.ReadTimeout = client.Config.DataConnectionConnectTimeout = TimeoutMilliseconds;
            client.Config.DataConnectionType = FtpDataConnectionType.PASVEX;
            client.Connect();
            client.SetWorkingDirectory(RemoteFolder);
            if (client.UploadFile(archive, name, FtpRemoteExists.NoCheck) == FtpStatus.Success)
                return true;
        }
        catch (Exception error)
        {
            Log.Warning(error.Message);
        }

        // An exception and an upload that ends without success both arrive here.
        Log.Warning($"关卡记录上传失败！Ftp目标地址: {server.Authority}/{RemoteFolder}/{name}");
        return false;
    }
}
