namespace Client.Wars;

using Client.Net;

/// <summary>
/// Row 0 of an area reply after the area and the schedule: the owner, the owner's server (the server wars only),
/// the owner's name, the registrations and the previous owner. The server wars carry the one more column.
/// </summary>
public readonly record struct WarAreaHead(int Owner, int OwnerServer, string OwnerName, int Count, string OldOwner)
{
    public static WarAreaHead Read(ReplyRows rows, bool withServer)
    {
        var at = withServer ? 1 : 0;
        return new WarAreaHead(rows.Int(0, 4), withServer ? rows.Int(0, 5) : 0, rows[0, 5 + at], rows.Int(0, 6 + at), rows[0, 7 + at]);
    }
}
