using System.Globalization;
using System.Net;
using System.Text;

namespace Cubefall.Backend.Sdk;

public static partial class HttpTools
{
    /// <summary>How long an archive upload may take.</summary>
    public static readonly TimeSpan UploadTimeout = TimeSpan.FromMilliseconds(30000);

    /// <summary>
    /// Uploads a save file as a multipart form (the file, then userId, projectId and uploadCode), streaming it in
    /// 4 KiB chunks, and gives the first line of the reply: "" when the send or the reply failed (an error status
    /// included), null when the reply body is empty. A file that cannot be opened, or a URL that cannot be used,
    /// throws before anything is sent.
    /// </summary>
    public static string? Upload_Request(string url, string filePath, string fileName, string userId, string projectId, string uploadCode)
    {
        ZarnitSdk.Log("### UploadArchive start reading archive file...");
        var file = new FileStream(filePath + fileName, FileMode.Open, FileAccess.Read, FileShare.Read);
        try
        {
            var boundary = DateTime.Now.Ticks.ToString("x", CultureInfo.InvariantCulture);
            var content = new ArchiveFormContent(boundary, file, fileName,
                new[] { ("userId", userId), ("projectId", projectId), ("uploadCode", uploadCode) });
            using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
            try
            {
                using var timeout = new CancellationTokenSource(UploadTimeout);
                ZarnitSdk.Log("### UploadArchive start send request...");
                using var response = client.Send(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
                ZarnitSdk.Log("### UploadArchive start parse response...");
                response.EnsureSuccessStatusCode();
                using var reader = new StreamReader(response.Content.ReadAsStream(timeout.Token), Encoding.UTF8);
                return reader.ReadLine();
            }
            catch (Exception e)
            {
                ZarnitSdk.Log("### UploadArchive error..." + e);
                return "";
            }
        }
        finally
        {
            file.Dispose();
            ZarnitSdk.Log("### UploadArchive close steam...");
        }
    }

    /// <summary>
    /// Posts the parameters as a JSON object and gives the response, whatever its status; throws when no
    /// response can be had at all.
    /// </summary>
    public static HttpResponseMessage Download_Archive(string url, IReadOnlyDictionary<string, string> param)
    {
        var body = FormatPostParameters(param, Encoding.UTF8, "application/json");
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");
        content.Headers.ContentLength = body.Length;
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
        return client.Send(request, HttpCompletionOption.ResponseHeadersRead);
    }

    /// <summary>The upload's body: the file part, the three fields and the closing boundary, of a length known up front.</summary>
    private sealed class ArchiveFormContent : HttpContent
    {
        private const int Chunk = 4096;

        private readonly byte[] _head, _fields, _tail;
        private readonly FileStream _file;

        public ArchiveFormContent(string boundary, FileStream file, string fileName, (string name, string value)[] fields)
        {
            _file = file;
            _head = Encoding.UTF8.GetBytes($"--{boundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"{fileName}\"\r\n\r\n");
            var sb = new StringBuilder();
            foreach (var (name, value) in fields)
                sb.Append("\r\n--").Append(boundary).Append("\r\nContent-Disposition: form-data; name=\"").Append(name).Append("\"\r\n\r\n").Append(value);
            _fields = Encoding.UTF8.GetBytes(sb.ToString());
            _tail = Encoding.UTF8.GetBytes($"\r\n--{boundary}--");
            Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse("multipart/form-data; boundary=" + boundary);
            Headers.ContentLength = _head.Length + file.Length + _fields.Length + _tail.Length;
        }

        protected override void SerializeToStream(Stream stream, TransportContext? context, CancellationToken cancellationToken)
        {
            stream.Write(_head);
            var buffer = new byte[Chunk];
            int n;
            while ((n = _file.Read(buffer, 0, buffer.Length)) > 0) stream.Write(buffer, 0, n);
            stream.Write(_fields);
            stream.Write(_tail);
        }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            SerializeToStream(stream, context, CancellationToken.None);
            return Task.CompletedTask;
        }

        protected override bool TryComputeLength(out long length)
        {
            length = Headers.ContentLength ?? 0;
            return true;
        }
    }
}
