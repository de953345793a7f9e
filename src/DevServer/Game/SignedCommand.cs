namespace DevServer.Game;

/// <summary>Answers a command word for an account whose login key has been checked.</summary>
internal delegate CommandReply SignedCommand(GameRequest request);
