using System.Globalization;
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
            var form = new ArchiveFormStream(boundary, file, fileName,
                new[] { ("userId", userId), ("projectId", projectId), ("uploadCode", uploadCode) });
            var content = new StreamContent(form, ArchiveFormStream.Chunk);
            content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse("multipart/form-data; boundary=" + boundary);
            content.Headers.ContentLength = form.Length;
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

    /// <summary>
    /// The upload's body: the file part, the three fields and the closing boundary, of a length known up front, read
    /// in turn. A plain stream rather than a content type of its own, so that listing the game's types does not load
    /// the HTTP library.
    /// </summary>
    private sealed class ArchiveFormStream : Stream
    {
        public const int Chunk = 4096;

        private readonly Stream[] _parts;
        private int _part;

        public ArchiveFormStream(string boundary, FileStream file, string fileName, (string name, string value)[] fields)
        {
            var head = Encoding.UTF8.GetBytes($"--{boundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"{fileName}\"\r\n\r\n");
            var sb = new StringBuilder();
            foreach (var (name, value) in fields)
                sb.Append("\r\n--").Append(boundary).Append("\r\nContent-Disposition: form-data; name=\"").Append(name).Append("\"\r\n\r\n").Append(value);
            var tail = Encoding.UTF8.GetBytes($"\r\n--{boundary}--");
            _parts = new Stream[] { new MemoryStream(head), file, new MemoryStream(Encoding.UTF8.GetBytes(sb.ToString())), new MemoryStream(tail) };
            foreach (var part in _parts) Length += part.Length;
        }

        public override long Length { get; }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            for (; _part < _parts.Length; _part++)
            {
                var n = _parts[_part].Read(buffer);
                if (n > 0) return n;
            }
            return 0;
        }

        // The file belongs to the caller, which closes it.
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
