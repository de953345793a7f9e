/*
 * Measures sealing one request three ways: through the client's AES256.GetEncryptString, and
 * through RuntimeSeal with either a fresh or a kept Aes. Each call rebuilds its map from
 * NetSamples.RequestMembers, so building the request is timed along with encrypting it. Setup must
 * run before RuntimeCachedAes, since it creates the cipher that method uses, and Cleanup disposes
 * it.
 */
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Client;

namespace Benchmarks.Net;

using Client.Net;

/// <summary>Building, encrypting and encoding a typical 12-key request, against the same work with the runtime's own parts.</summary>
[MemoryDiagnoser]
public class RequestEnvelopeBenchmarks
{
    private static readonly byte[] ZeroIv = new byte[16];
    /// <summary>
    /// 32 ASCII characters, so the UTF-8 conversion gives 32 bytes and selects AES-256.
    /// </summary>
    private readonly string _key = NetSamples.NewKey();
    private Aes _cachedAes = null!;

    [GlobalSetup]
    public void Setup()
    {
        _cachedAes = Aes.Create();
        _cachedAes.Key = Encoding.UTF8.GetBytes(_key);
    }

    [GlobalCleanup]
    public void Cleanup() => _cachedAes.Dispose();

    [Benchmark]
    public string? Envelope()
    {
        var map = new ServerRequest();
        foreach (var (key, value) in NetSamples.RequestMembers)
        {
            map.Add(key, value);
        }

        return AES256.GetEncryptString(map, "user_1234567", 1234567, _key);
    }

    /// <summary>A dictionary, a string builder, and a new runtime cipher per call.</summary>
    [Benchmark(Baseline = true)]
    public string RuntimeFreshAes()
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(_key);
        return RuntimeSeal(aes);
    }

    /// <summary>The same with one runtime cipher kept for the run.</summary>
    [Benchmark]
    public string RuntimeCachedAes() => RuntimeSeal(_cachedAes);

    private static string RuntimeSeal(Aes aes)
    {
        var map = new Dictionary<string, string?>();
        foreach (var (key, value) in NetSamples.RequestMembers)
        {
            map.Add(key, value);
        }

        // These bring the ten members to twelve. Add throws on a duplicate key, so RequestMembers
        // must not hold either name.
        map.Add("UserIDLoginKey", "user_1234567");
        map.Add("LoginKey", 1234567.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var json = new StringBuilder("{");
        foreach (var (key, value) in map)
        {
            // The opening brace already counts as one character, so a comma goes before every
            // member but the first.
            if (json.Length > 1)
            {
                json.Append(',');
            }

            AppendString(json, key);
            json.Append(':');
            if (value is null)
            {
                json.Append("null");
            }
            else
            {
                AppendString(json, value);
            }
        }

        var plain = Encoding.UTF8.GetBytes(json.Append('}').ToString());
        // PKCS7 adds 1 to 16 bytes: a 32-byte text encrypts to 48 bytes and encodes to 64
        // characters.
        return Convert.ToBase64String(aes.EncryptCbc(plain, ZeroIv, PaddingMode.PKCS7));
    }

    private static void AppendString(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': json.Append("\\\""); break;
                case '\\': json.Append("\\\\"); break;
                case '\b': json.Append("\\b"); break;
                case '\t': json.Append("\\t"); break;
                case '\n': json.Append("\\n"); break;
                case '\f': json.Append("\\f"); break;
                case '\r': json.Append("\\r"); break;
                // The quote and the backslash lie inside this range, so their cases have to stand
                // above it.
                case >= ' ' and <= '~': json.Append(c); break;
                default: json.Append("\\u").Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }

        json.Append('"');
    }
}
