using Platform.Scene;

namespace Client.Stage;

/// <summary>A stage store on the scene that nothing uses: its operations do nothing and it has no steps.</summary>
public class StageNetworkLayer : Component
{
    public void CrateStage()
    {
    }

    public void DeleteStage()
    {
    }

    public void UpdateStage()
    {
    }

    public void GetAllStage()
    {
    }
}
