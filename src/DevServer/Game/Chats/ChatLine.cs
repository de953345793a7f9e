namespace DevServer.Game.Chats;

/// <summary>A line as its writer sent it, with the server seconds it was taken and the channel it went to.</summary>
internal sealed record ChatLine(long Time, string Writer, int Channel, string Message);
