namespace Client.Net;

/// <summary>Why an envelope could not be opened or sealed; the texts name the fault, never the data or the key.</summary>
internal enum CipherStatus
{
    Ok,
    BadKey,
    NotBase64,
    NotWholeBlocks,
    BadPadding,
}
