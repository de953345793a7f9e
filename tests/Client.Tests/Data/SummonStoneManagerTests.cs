namespace Client.Tests.Data;

using Client.Data;

/// <summary>SummonStoneManager's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class SummonStoneManagerTests
{
    [Fact]
    public void LoadStatString()
    {
        using var s = new RegistryScene();
        s.Tables.m_SUT = [new SummonStoneTable { m_iIndex = 0, m_CurCnt = 9 }, new SummonStoneTable { m_iIndex = 2, m_CurCnt = 9 }];
        s.Add<SummonStoneManager>().LoadStatString("4,5,6");
        Assert.Equal([4, 6], s.Tables.m_SUT.Select(r => r!.m_CurCnt));
    }
}
