namespace Client.Battle;

/// <summary>
/// A result window whose unit panels show the party's heroes growing the experience just gained; the panels
/// animate while such a window shows.
/// </summary>
public interface IUnitResultWindow
{
    /// <summary>Binds the window's unit panel of a party position to the unit (none allowed).</summary>
    void LinkStateWindow(Heron? _pMasterHeron, int _Index);
}
