namespace DevServer.Game.Modes;

/// <summary>What a mode's end request claims: a win, the damage dealt, the floor reached, the play time in seconds.</summary>
internal sealed record ModeClaim(bool Win = false, double Damage = 0, int Floor = 0, double PlayTime = 0);
