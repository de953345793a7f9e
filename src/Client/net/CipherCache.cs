namespace Client.Net;

/// <summary>
/// The few key schedules in use (one per layer's key text), per thread because the transforms carry
/// chaining state. The key text is still read through the registry at every call: a changed text simply
/// finds no entry and makes a new one.
/// </summary>
internal static class CipherCache
{
    private const int Slots = 4;

    [ThreadStatic]
    private static CachedCipher?[]? t_entries;

    [ThreadStatic]
    private static int t_next;

    /// <summary>The cipher of <paramref name="keyText"/>, or null (logged) when the text cannot be a key.</summary>
    public static CachedCipher? Get(string? keyText)
    {
        var entries = t_entries ??= new CachedCipher?[Slots];
        foreach (var entry in entries)
        {
            if (entry is not null && (ReferenceEquals(entry.KeyText, keyText) || string.Equals(entry.KeyText, keyText, StringComparison.Ordinal)))
            {
                return entry;
            }
        }

        var created = CachedCipher.TryCreate(keyText);
        if (created is not null)
        {
            var slot = t_next;
            t_next = (slot + 1) % Slots;
            entries[slot]?.Dispose();
            entries[slot] = created;
        }

        return created;
    }

    /// <summary>Drops a cipher whose chaining state may be broken (a transform threw midway).</summary>
    public static void Forget(CachedCipher cipher)
    {
        var entries = t_entries;
        if (entries is null)
        {
            return;
        }

        for (var i = 0; i < entries.Length; i++)
        {
            if (ReferenceEquals(entries[i], cipher))
            {
                entries[i] = null;
                cipher.Dispose();
            }
        }
    }
}
