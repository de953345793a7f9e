using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Client;

namespace Benchmarks.Net;

using Client.Net;

/// <summary>Decrypting and framing a 118-column reply into its columns, against the same work with the runtime's own parts.</summary>
[MemoryDiagnoser]
public class ReplyEnvelopeBenchmarks
{
    private static readonly byte[] ZeroIv = new byte[16];
    private readonly string _key = NetSamples.NewKey();
    private string _body = "";
    private Aes _cachedAes = null!;

    [GlobalSetup]
    public void Setup()
    {
        _cachedAes = Aes.Create();
        _cachedAes.Key = Encoding.UTF8.GetBytes(_key);
        _body = Convert.ToBase64String(_cachedAes.EncryptCbc(Encoding.UTF8.GetBytes(NetSamples.ReplyText()), ZeroIv, PaddingMode.PKCS7));
        if (Envelope().Length != NetSamples.ReplyColumns || RuntimeFreshAes().Length != NetSamples.ReplyColumns)
        {
            throw new InvalidOperationException("The sample reply does not frame into its columns.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _cachedAes.Dispose();

    [Benchmark]
    public string[] Envelope()
    {
        AES256.DecryptReply(_body, _key, out var reply);
        return reply!.Rows[0];
    }

    /// <summary>A new runtime cipher per call, the whole text as a string, then splits.</summary>
    [Benchmark(Baseline = true)]
    public string[] RuntimeFreshAes()
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(_key);
        return RuntimeOpen(aes, _body);
    }

    /// <summary>The same with one runtime cipher kept for the run.</summary>
    [Benchmark]
    public string[] RuntimeCachedAes() => RuntimeOpen(_cachedAes, _body);

    private static string[] RuntimeOpen(Aes aes, string body)
    {
        var text = Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(body), ZeroIv, PaddingMode.PKCS7));
        var amp = text.IndexOf('&', StringComparison.Ordinal);
        var head = text[..amp].Split('?');
        var payload = text[(amp + 1)..];
        _ = (head[0], head[1]);
        return payload.Split('&')[0].Split('`');
    }
}
