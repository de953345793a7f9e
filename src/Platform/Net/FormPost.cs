/*
 * Holds a form already encoded to bytes, writes it as the request body and then calls back, which
 * lets HttpFormService time sending and waiting separately.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Platform.Net;

/// <summary>A URL-encoded form body that tells its transfer the moment it has been written out.</summary>
internal sealed class FormPost : HttpContent
{
    private readonly byte[] _body;
    private readonly Action _sent;

    public FormPost(byte[] body, Action sent)
    {
        _body = body;
        _sent = sent;
        Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
    }

    /// <summary>The fields encoded as a browser encodes a form.</summary>
    public static byte[] Encode(IEnumerable<KeyValuePair<string, string>> fields)
    {
        // Escapes names and values and joins the pairs in order: a=1 and b="x y" give "a=1&b=x+y".
        using var form = new FormUrlEncodedContent(fields);
        using var bytes = new MemoryStream();
        form.CopyTo(bytes, null, CancellationToken.None);
        return bytes.ToArray();
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        await stream.WriteAsync(_body, cancellationToken);
        // Reached only once the write has completed; a failed or cancelled write skips the
        // callback.
        _sent();
    }

    protected override bool TryComputeLength(out long length)
    {
        // The length is known beforehand, so the request can carry Content-Length rather than be
        // chunked.
        length = _body.Length;
        return true;
    }
}
