namespace Client;

using Client.Stage;

// The registry entries of the battle room and the potions.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
// The room is named with its namespace: in Client, "Stage" alone is the namespace Client.Stage.
public partial class Main
{
    public static Stage.Stage? m_Stage;
    public static UsePotionWindow? m_UsePotionWindow;
}
