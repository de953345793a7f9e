namespace Client.Net;

/// <summary>
/// One command of one layer: the wire word (compared exactly), the owner of its reply as the registry reaches it
/// (<c>Main.m_&lt;Owner&gt;</c>, read at dispatch, so it may be unset) and the owner's handler
/// <c>RES_...(string result, string payload)</c>. The names are for the log lines and the tests.
/// </summary>
public sealed class CommandEntry
{
    internal CommandEntry(RequestLayer layer, string command, Type ownerType, string owner, string handler, Func<object?> findOwner, Func<object, string, string, string?> call)
    {
        Layer = layer;
        Command = command;
        OwnerType = ownerType;
        Owner = owner;
        Handler = handler;
        FindOwner = findOwner;
        Call = call;
    }

    public RequestLayer Layer { get; }

    public string Command { get; }

    /// <summary>The class of the owner.</summary>
    public Type OwnerType { get; }

    public string OwnerClass => OwnerType.Name;

    /// <summary>Where the owner is read, as written at the registration (e.g. <c>Main.m_ShopWindow</c>).</summary>
    public string Owner { get; }

    /// <summary>The registry field that holds the owner.</summary>
    public string OwnerField => Owner[(Owner.LastIndexOf('.') + 1)..];

    /// <summary>The handler's name.</summary>
    public string Handler { get; }

    internal Func<object?> FindOwner { get; }

    internal Func<object, string, string, string?> Call { get; }
}
