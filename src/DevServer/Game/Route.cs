namespace DevServer.Game;

/// <summary>A command word on a layer and the module that answers it; a stand-in route answers "1" without rows.</summary>
internal sealed record Route(ServerLayer Layer, string Word, GameModule Module, bool StandIn);
