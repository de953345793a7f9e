/*
 * Checks three BattleManager operations by setting its public state or the tables, calling one
 * method and reading the state back. Each test builds its own RegistryScene and disposes it at the
 * end, so nothing carries over between them. GetBuffStateValue has a test of its own and also
 * serves as the reader for SetArtifactState.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Battle;

using Client.Battle;
using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Lobby;
using Client.Stage;

/// <summary>BattleManager's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class BattleManagerTests
{
    [Fact]
    public void GetBuffStateValue()
    {
        using var s = new RegistryScene();
        var battle = s.Add<BattleManager>();
        battle.m_CharBuffState[1].m_fMultiple[(int)BuffArrayType.MPCapacity] = 7f;
        // The false side's slots lie 4 higher, so false with 2 reads slot 6, while true with 1
        // reads slot 1.
        battle.m_CharBuffState[6].m_fMultiple[(int)BuffArrayType.MPRecover] = 3f;
        Assert.Equal(7f, battle.GetBuffStateValue(BuffArrayType.MPCapacity, true, 1));
        Assert.Equal(3f, battle.GetBuffStateValue(BuffArrayType.MPRecover, false, 2));
        // A buff type beyond the array gives 0 instead of throwing.
        Assert.Equal(0f, battle.GetBuffStateValue((BuffArrayType)100, true, 1));
    }

    [Fact]
    public void SetArtifactState()
    {
        using var s = new RegistryScene();
        // Two knight rows for the same slot: only the higher-ranked owned one counts; the princess dress adds too.
        s.Tables.m_BUF = [new BuffTable { m_BuffDisplayText = ["", "MP +{0}", "", ""] }, new BuffTable { m_BuffDisplayText = ["", "Regen {0}", "", ""] }];
        s.Tables.m_MIX =
        [
            Mix(4, 0, 1, (0, 5f)),
            Mix(4, 0, 2, (0, 8f)),
            Mix(5, 40, 1, (1, 2f)),
        ];
        var battle = s.Add<BattleManager>();
        // One flag per m_MIX row, in row order. The first two rows share type and position, so
        // rank 2 wins with 8, not 5 + 8 = 13; the third row adds 2 to the other buff.
        battle.SetArtifactState(true, 0, "1,1,1");
        Assert.Equal(8f, battle.GetBuffStateValue(BuffArrayType.MPCapacity, true, 0));
        Assert.Equal(2f, battle.GetBuffStateValue(BuffArrayType.MPRecover, true, 0));
        Assert.Equal("-MP +8\n-Regen 2\n", battle.m_CharBuffState[0].m_CurBuffEffectString);

        battle.SetArtifactState(false, 0, "0,1,0");
        // Ownership is kept per slot: the false side with 0 is slot 4.
        Assert.True(s.Tables.m_MIX[1]!.m_isHave[4]);
        Assert.Equal(8f, battle.GetBuffStateValue(BuffArrayType.MPCapacity, false, 0));
        Assert.Equal(0f, battle.GetBuffStateValue(BuffArrayType.MPRecover, false, 0));

        // An empty text leaves the state as it was.
        battle.SetArtifactState(true, 0, string.Empty);
        Assert.Equal(8f, battle.GetBuffStateValue(BuffArrayType.MPCapacity, true, 0));
    }

    [Fact]
    public void Reset()
    {
        using var s = new RegistryScene();
        var battle = s.Add<BattleManager>();
        var state = battle.m_CharBuffState[3];
        state.m_fDefaultMultiple[2] = 4f;
        // The value 14 must fall back to the default of 4, not to 0.
        state.m_fMultiple[2] = 14f;
        state.m_isGod = true;
        state.m_fCri = 5f;
        state.m_DamageMultiple = 50f;
        battle.m_fMaxDPS = 9d;
        battle.Reset();
        // Multipliers rest at 1 and added values at 0, so m_DamageMultiple goes from 50 to 1 and
        // m_fCri from 5 to 0.
        Assert.Equal((4f, false, 0f, 1f), (state.m_fMultiple[2], state.m_isGod, state.m_fCri, state.m_DamageMultiple));
        Assert.Equal((0d, 1f), (battle.m_fMaxDPS, battle.m_fDPSResetTime));
    }

    private static MaterialMixTable Mix(int resultType, int armorPos, int rank, (int Buff, float Value) buff) => new()
    {
        m_iResultType = resultType,
        m_Armor_Pos = armorPos,
        m_ArrayIndex = rank,
        m_BuffInfo = [new MaterialMixTable_BuffInfo { m_BuffIndex = buff.Buff, m_EffectValue = buff.Value }],
    };
}
