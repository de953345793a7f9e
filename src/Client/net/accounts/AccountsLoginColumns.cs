using Platform;

namespace Client.Net.Accounts;

/// <summary>The login's own columns: the server's state, and the game-services report between the player's columns and it.</summary>
internal sealed class AccountsLoginColumns : ILoginColumns
{
    public static void Register(LoginColumnReaders c)
    {
        c.After(99, "game-services report", static r => LoginServiceReport.Report(r.Data, Engine.Current.Devices.GameServices));
        c.Read(100, 104, "server state and maintenance messages", static r =>
        {
            var maintenance = r.Data.m_MaintenanceStruct;
            maintenance.ServerState = r.Row.Int(100);
            maintenance.LimitEnterBundleVersion = r.Row.Text(101);
            maintenance.MaintenanceMessage[0] = r.Row.Text(102);
            maintenance.MaintenanceMessage[1] = r.Row.Text(103);
            maintenance.MaintenanceMessage[2] = r.Row.Text(104);
        });
    }
}
