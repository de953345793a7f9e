namespace Client.Tests.Net;

/// <summary>A reply owner that records the handler calls it gets.</summary>
public sealed class RecordingOwner(string name)
{
    public List<string> Calls { get; } = [];

    public string RES_getazitinfo(string result, string payload) => Record(nameof(RES_getazitinfo), result, payload);

    public string RES_GetMiningTicket(string result, string payload) => Record(nameof(RES_GetMiningTicket), result, payload);

    public string RES_reportreducehp(string result, string payload) => Record(nameof(RES_reportreducehp), result, payload);

    private string Record(string handler, string result, string payload)
    {
        Calls.Add(name + "." + handler + "(" + result + "," + payload + ")");
        return result == "1" ? "1" : "handled " + result;
    }
}
