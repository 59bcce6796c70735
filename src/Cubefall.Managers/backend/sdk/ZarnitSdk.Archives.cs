using System.Globalization;
using Cubefall.Backend.Sdk.Response;

namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    public const string UploadArchiveEndpoint = Wire.ArchiveRoutes.Upload;
    public const string DownloadArchiveEndpoint = Wire.ArchiveRoutes.Download;

    /// <summary>
    /// Uploads the file <paramref name="filePath"/> + <paramref name="fileName"/> on a worker thread. The reply
    /// "200#token" gives code 200 and the token; an unreadable reply or a failed send gives code 100; an empty
    /// reply, or a file that cannot be opened, fails the task.
    /// </summary>
    public static async Task<Res_UploadArchive> UploadArchive(string userId, string filePath, string fileName, string uploadCode)
    {
        var config = RequireConfig();
        var url = config.requestUrl + UploadArchiveEndpoint;
        var projectId = config.projectId ?? "";
        var text = await Task.Run(() => HttpTools.Upload_Request(url, filePath, fileName, userId, projectId, uploadCode));
        if (LogWanted) Log("### UploadArchive res:" + text);
        if (text == null) throw new InvalidDataException("the archive upload's reply is empty");
        var res = new Res_UploadArchive();
        var parts = text.Split('#');
        try
        {
            res.code = int.Parse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            if (res.code == Constants.code_200)
            {
                if (parts.Length < 2) throw new FormatException("the reply names no token: " + text);
                res.uploadCode = parts[1];
            }
        }
        catch (FormatException e)
        {
            res.code = Constants.code_100;
            res.uploadCode = null;
            Log(e.ToString());
        }
        return res;
    }

    /// <summary>
    /// Downloads the player's archive on a worker thread into <paramref name="downloadPath"/> + <paramref name="fileName"/>.
    /// The bytes go to a temporary file beside it, which replaces the target only once the whole body is in, so a
    /// failed download leaves the old file as it was. A code other than 200 writes nothing; a reply without a
    /// readable "code" field, or a file error, fails the task after its stack trace is logged.
    /// </summary>
    public static async Task<Res_DownloadArchive> DownloadArchive(string userId, string downloadPath, string fileName)
    {
        var config = RequireConfig();
        var url = config.requestUrl + DownloadArchiveEndpoint;
        var parameters = new Dictionary<string, string> { ["projectId"] = config.projectId ?? "", ["userId"] = userId };
        var target = downloadPath + fileName;
        return await Task.Run(() =>
        {
            try
            {
                using var response = HttpTools.Download_Archive(url, parameters);
                var res = new Res_DownloadArchive { code = int.Parse(Header(response, "code") ?? throw new InvalidDataException("the reply has no code field"),
                    NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) };
                if (res.code != Constants.code_200) return res;
                Log("### Download archive success.");
                res.uploadCode = Header(response, "uploadCode");
                WholeFile(response, target);
                return res;
            }
            catch (Exception e)
            {
                Log(e.ToString());
                throw;
            }
        });
    }

    private static string? Header(HttpResponseMessage response, string name) =>
        response.Headers.TryGetValues(name, out var values) ? values.FirstOrDefault() : null;

    private static void WholeFile(HttpResponseMessage response, string target)
    {
        var partial = target + ".download";
        try
        {
            using (var body = response.Content.ReadAsStream())
            using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var buffer = new byte[1024];
                int n;
                while ((n = body.Read(buffer, 0, buffer.Length)) > 0) file.Write(buffer, 0, n);
            }
            File.Move(partial, target, overwrite: true);
        }
        finally
        {
            if (File.Exists(partial)) File.Delete(partial);
        }
    }
}
