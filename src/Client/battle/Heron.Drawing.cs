using System.Collections;
using System.Numerics;
using Platform.Rendering;
using Platform.Routines;

namespace Client.Battle;

using Client.Core;
using Client.Data;
using Client.Stage;
using Client.Ui;

// The unit's model, its materials, depth sorting, hit flash, HP bar and damage-number slots.
public partial class Heron
{
    public const float LocalPosRestoreSeconds = 60f;
    public const string PrincessPartName = "princess";
    public const float HPBarLift = 50f;

    private const float DeadDepthOffset = -600f;
    private const float FlashSeconds = 0.1f;

    private static readonly WaitSeconds FlashWait = new(FlashSeconds);
    private static readonly string[] ClassIcons = ["card_job_knight", "card_job_archer", "card_job_wizard", "card_job_healer"];

    // The longest hold left in each set of damage-number lanes (they are taken only here, at 1 s each), so that a
    // unit given no number for a second has nothing to count down.
    private float _lanesHeld;
    private float _criLanesHeld;

    /// <summary>Builds the model named by the pet row or the hero row under the sprite root and readies its renderers and animator.</summary>
    public void InitCharSprite()
    {
        var record = m_pCharInvenData;
        var row = record?.pCHT;
        var modelName = record?.m_pPET is { } pet ? pet.m_PetModelName : row?.m_ModelName ?? string.Empty;
        var battle = Main.m_BattleManager;
        ShelveModel(battle);
        UI_IDManager.ClearSubObj(m_CharSpriteRoot);
        var kept = m_CharSpriteRoot is not null && Keepable(record) ? battle?.Models.Take(modelName) : null;
        if (kept is null && m_CharSpriteRoot is not null && Engine.Templates.Load(modelName, m_CharSpriteRoot) is { } built)
        {
            kept = BuildModel(modelName, built, record, m_ArmyType == ArmyType.Princess);
        }

        Wear(kept);
        _kept = kept is not null && Keepable(record) ? kept : null;

        var model = m_pCharObjInstance;
        ChangeMaterial(battle?.m_NorMaterial);
        if (m_Animator is { } animator)
        {
            animator.CullingMode = row?.m_isMonster == 1 ? AnimatorCullingMode.CullUpdateTransforms : AnimatorCullingMode.AlwaysAnimate;
        }

        if (model is not null)
        {
            model.LocalPosition = Vector3.Zero;
            model.LocalEulerAngles = Vector3.Zero;
            model.LocalScale = Vector3.One;
        }

        var raidBoss = m_CharStateValue.m_isEndLineBoss && CurField == BattleField.Raid;
        SceneObject.LocalScale = raidBoss ? new Vector3(1.5f, 1.5f, 1f) : Vector3.One;
    }

    // Princesses keep only some parts and special weapons change a sprite: those models are built for each unit.
    private static bool Keepable(CharInvenData? record) =>
        record is { m_pPET: null, m_SpecialWeaponIndex: -1, pCHT: { } row } && (ArmyType)row.m_ArmyType is not (ArmyType.Princess or ArmyType.Pet);

    // The model the unit wore goes to the battle's shelf before the sprite root is cleared.
    private void ShelveModel(BattleManager? battle)
    {
        var kept = _kept;
        _kept = null;
        if (kept is null || battle is null || kept.Model.Parent != m_CharSpriteRoot)
        {
            return;
        }

        if (battle.Models.Put(kept, battle.m_StageRoot, battle.m_UnitList.Count))
        {
            m_pCharObjInstance = null;
            m_Animator = null;
            m_HeronAniEventTrigger = null;
        }
    }

    private void Wear(KeptModel? kept)
    {
        m_pCharObjInstance = kept?.Model;
        m_Animator = kept?.Animator;
        m_HeronAniEventTrigger = kept?.Trigger;
        m_HeronAniEventTrigger?.SetParentHeron(this);
        m_pSpriteRenderer = kept?.Renderers ?? [];
        m_pSpriteRendererTransform = kept?.Parts ?? [];
        m_pSpriteRendererTransformFirstLocalPos = kept?.FirstPositions ?? [];
        m_pSpriteRendererTransformFirstLocalRotation = kept?.FirstRotations ?? [];
        m_pSpriteRendererDefaultSortingOrder = kept?.SortingOrders ?? [];
        if (kept is not null)
        {
            kept.Model.SetParent(m_CharSpriteRoot);
            InitCharSpriteReUse();
        }
    }

    /// <summary>Readies a model just built from its template: animator, weapon sprite, renderers and the event relay.</summary>
    internal static KeptModel BuildModel(string name, Platform.Scene.SceneObject model, CharInvenData? record, bool princess)
    {
        var animator = model.GetComponentInChildren<Animator>(includeInactive: true);
        animator?.ApplyRootMotion = false;
        if (record is not null)
        {
            Main.m_CharacterManager?.SetWeaponImg(model, record);
        }

        var kept = new KeptModel(name, model) { Animator = animator };
        CollectRenderers(kept, princess);
        kept.Trigger = animator?.SceneObject.AddComponent<HeronAniEventTrigger>();
        animator?.PrepareEvents();
        return kept;
    }

    /// <summary>Puts the normal material back and every kept renderer at its first local place.</summary>
    public void InitCharSpriteReUse()
    {
        ChangeMaterial(Main.m_BattleManager?.m_NorMaterial);
        for (var i = 0; i < m_pSpriteRendererTransform.Length; i++)
        {
            if (m_pSpriteRendererTransform[i] is { } part)
            {
                part.LocalPosition = m_pSpriteRendererTransformFirstLocalPos[i];
                part.LocalEulerAngles = m_pSpriteRendererTransformFirstLocalRotation[i];
            }
        }
    }

    /// <summary>Replaces the material of every renderer; a princess and a pet keep theirs.</summary>
    public void ChangeMaterial(Material? _pMaterial)
    {
        if (_pMaterial is null || m_ArmyType is ArmyType.Princess or ArmyType.Pet)
        {
            return;
        }

        foreach (var renderer in m_pSpriteRenderer)
        {
            renderer?.SharedMaterial = _pMaterial;
        }
    }

    /// <summary>
    /// Gives every part its depth: further right and lower on the field comes nearer, each model keeps its parts'
    /// own order, and the dead lie behind the living.
    /// </summary>
    public void SortSprite()
    {
        m_LocalPosUpdateTime -= Engine.Time.DeltaTime;
        var p = SceneObject.LocalPosition;
        var front = Main.m_BattleManager?.m_fCurAllyFrontLine ?? 0f;
        var key = (int)(p.X - front + 600f + (p.Y * -10f));
        var offset = m_isDie ? DeadDepthOffset : 0f;
        var restore = m_LocalPosUpdateTime < 0f;
        if (restore)
        {
            m_LocalPosUpdateTime = LocalPosRestoreSeconds;
        }

        for (var i = 0; i < m_pSpriteRenderer.Length; i++)
        {
            if (m_pSpriteRenderer[i] is null)
            {
                continue;
            }

            var z = (offset + (m_pSpriteRendererDefaultSortingOrder[i] + key)) / -1000f;

            // The part is the renderer's own object (the model's parts are collected so), set directly: a renderer
            // reached only to find its object would be one more object from far away in memory for every unit a frame.
            if (m_pSpriteRendererTransform[i] is { } part)
            {
                if (restore)
                {
                    part.LocalPosition = m_pSpriteRendererTransformFirstLocalPos[i];
                }

                part.SetWorldZ(z);
            }
            else
            {
                m_pSpriteRenderer[i]!.WorldZ = z;
            }
        }
    }

    /// <summary>Flashes the hit look for 0.1 s, then the dead or the normal look.</summary>
    public IEnumerator FlashSprites()
    {
        var battle = Main.m_BattleManager;
        ChangeMaterial(battle?.m_HitMaterial);
        yield return FlashWait;
        ChangeMaterial(m_isDie ? battle?.m_DieMaterial : battle?.m_NorMaterial);
    }

    /// <summary>Places the HP bar over the model and shows HP, level colour and class icon.</summary>
    public void UpdateHPBarHeight()
    {
        var row = m_pCharInvenData?.pCHT;
        var stats = m_CharStateValue;
        if (m_HPBarRoot is { } root && row is not null)
        {
            var p = root.LocalPosition;
            root.LocalPosition = new Vector3(p.X, row.m_HPBarHeight + HPBarLift, p.Z);
        }

        m_HPBar?.Value = stats.m_BuffDefaultHP > 0d ? (float)(stats.m_CurHP / stats.m_BuffDefaultHP) : 0f;
        m_CurHPLabel?.SetNumber(stats.m_CurHP, "{0:N0}");
        m_LevelLabel?.Color = m_isAlly ? Color.White : CommonFuctions.GetLevelDiffEnemyLevelColor(stats.m_SettingCharLevel);
        if (m_ElementsTypeSprite is { } icon && (uint)m_ArmyType < (uint)ClassIcons.Length)
        {
            icon.SpriteName = ClassIcons[(int)m_ArmyType];
        }

        m_HPBarRoot?.SetActive(m_ArmyType is not (ArmyType.Princess or ArmyType.Pet));
        m_LeftLifeLabel?.SceneObject.SetActive(m_ArmyType == ArmyType.Pavrodel);
    }

    /// <summary>The lane of a new normal damage number, held for 1 s; lane 1 when all ten are held.</summary>
    public int GetEmptyDamageSpaceIndex() => TakeLane(m_fDamageSpaceCoolTime, ref _lanesHeld);

    /// <summary>The lane of a new critical damage number, held for 1 s; lane 1 when all ten are held.</summary>
    public int GetEmptyCriDamageSpaceIndex() => TakeLane(m_fCriDamageSpaceCoolTime, ref _criLanesHeld);

    public void UpdateEmptyDamageSpaceCoolTime() => CountLanesDown(m_fDamageSpaceCoolTime, Engine.Time.DeltaTime, ref _lanesHeld);

    public void UpdateEmptyCriDamageSpaceCoolTime() => CountLanesDown(m_fCriDamageSpaceCoolTime, Engine.Time.DeltaTime, ref _criLanesHeld);

    private static int TakeLane(float[] lanes, ref float held)
    {
        for (var i = 0; i < lanes.Length; i++)
        {
            if (lanes[i] <= 0f)
            {
                lanes[i] = 1f;
                held = 1f;
                return i;
            }
        }

        return 1;
    }

    // The held time counts down with the lane taken last, so once it is out every lane is at 0 and the walk is skipped.
    private static void CountLanesDown(float[] lanes, float seconds, ref float held)
    {
        if (held <= 0f)
        {
            return;
        }

        held = Math.Max(0f, held - seconds);
        for (var i = 0; i < lanes.Length; i++)
        {
            lanes[i] = Math.Max(0f, lanes[i] - seconds);
        }
    }

    // Every renderer of the model, inactive ones too; a princess keeps only her own parts, the others stay empty.
    private static void CollectRenderers(KeptModel kept, bool princess)
    {
        var renderers = kept.Model.GetComponentsInChildren<Renderer>(includeInactive: true);
        var n = renderers.Count;
        kept.Renderers = new Renderer?[n];
        kept.Parts = new Platform.Scene.SceneObject?[n];
        kept.FirstPositions = new Vector3[n];
        kept.FirstRotations = new Vector3[n];
        kept.SortingOrders = new int[n];
        for (var i = 0; i < n; i++)
        {
            var renderer = renderers[i];
            if (princess && !renderer.Name.Contains(PrincessPartName, StringComparison.Ordinal))
            {
                continue;
            }

            kept.Renderers[i] = renderer;
            kept.Parts[i] = renderer.SceneObject;
            kept.FirstPositions[i] = renderer.SceneObject.LocalPosition;
            kept.FirstRotations[i] = renderer.SceneObject.LocalEulerAngles;
            kept.SortingOrders[i] = renderer.SortingOrder;
            renderer.SortingOrder = 1;
        }
    }
}
