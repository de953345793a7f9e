using Platform;
using Platform.Time;

namespace Client.Net;

using Client.Data;

/// <summary>
/// Writes one read login row into the player data and the managers and windows that own the other columns: each
/// folder registers the columns it reads (<see cref="ILoginColumns"/>), and they are applied in column order, the
/// game-services report after column 99. The state texts that need the tables loaded after login only wait in
/// <see cref="UserData"/>.
/// </summary>
internal static class LoginStateWriter
{
    public static void Apply(LoginReplyRow r, UserData data) =>
        LoginColumnReaders.All.Apply(new LoginRead(r, data, Engine.Current.Time.LocalNow, ClockReading.Of(Engine.Current.Clock)));
}
