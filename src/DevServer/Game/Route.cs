namespace DevServer.Game;

/// <summary>A command word on a layer and the module that answers it.</summary>
internal sealed record Route(ServerLayer Layer, string Word, GameModule Module);
