/*
 * Moves one pooled pick-up through its flight by simple physics of its own and ends it with a
 * tween. The pool calls Enable and then SetDropItem, which stores the type, resets the motion and
 * picks layer and sprite. From then on OnFrame runs the delay, the lying time and the bounce,
 * moving only the sprite and not the object that holds it. When the time is up, FlyTo sends the
 * sprite to a bag, and the tween's end calls Disable, which frees the pick-up for the pool.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Battle;

/// <summary>
/// One pick-up: it pops up, falls, bounces on its ground line, lies five seconds and then flies to its bag icon.
/// Pure display: the gold and materials are counted when the enemy dies.
/// </summary>
public class EnemyDieDropItem : Component
{
    public const string CoinSprite = "item_zarn";
    public const string RubySprite = "ruby";
    public const int RubyValue = -100;
    public const float LyingSeconds = 5f;
    public const float FlySeconds = 0.5f;

    /// <summary>
    /// How much of the kick is lost per second: an upward kick of 12 is used up after 0.12 seconds.
    /// </summary>
    private const float Decay = 100f;
    /// <summary>
    /// Applied to both speed and position, so the -1 of m_vGavity pulls the sprite down at 30 × 30
    /// = 900 units per second squared.
    /// </summary>
    private const float ForceScale = 30f;

    public bool m_Enable;
    public Sprite? m_DropItemSprite;
    public Panel? m_Panel;
    public DropItemType m_DropItemType;
    public int m_iGold;
    public Vector3 m_vUpForce;
    public Vector3 m_vGavity = new(0f, -1f, 0f);
    /// <summary>
    /// Works as the sprite's velocity, built up frame by frame, not as a force.
    /// </summary>
    public Vector3 m_vTotalForce;
    public float m_GroundPos = -10f;
    public bool m_GroundHit;
    public float m_DelayTime;
    public float m_LifeTime = LyingSeconds;
    public bool m_SetActiveOnce;
    public bool m_CoinMove;

    /// <summary>The pool that made this pick-up; its bag is the fallback target of a fly-off.</summary>
    public DropItemPool? m_Owner;

    private Action? _flown;

    public void Enable()
    {
        SceneObject.SetActive(true);
        m_Enable = true;
        m_CoinMove = false;
        m_iGold = 0;
        if (m_Panel is not null)
        {
            m_Panel.UpdateAtOnce = true;
        }
    }

    public void Disable()
    {
        if (SpriteObject is { } sprite)
        {
            // A fly-off cut short by the pool's Clear would otherwise go on moving the sprite of a
            // free pick-up.
            Engine.Tweens.StopAll(sprite);
        }

        SceneObject.SetActive(false);
        m_Enable = false;
    }

    /// <summary>Prepares a new flight: sprite hidden at the object's centre, a fresh kick, five seconds to lie.</summary>
    public void Reset()
    {
        if (SpriteObject is { } sprite)
        {
            sprite.SetActive(false);
            sprite.LocalPosition = Vector3.Zero;
        }

        var random = Engine.Random;
        // Farm drops hop to either side, the others only to the right; the kick depends on
        // m_DropItemType, so SetDropItem stores the type before it calls Reset.
        m_vUpForce = m_DropItemType == DropItemType.FARM
            ? new Vector3(random.Range(-7.3f, 7.3f), random.Range(12f, 13f), 0f)
            : new Vector3(random.Range(3.2f, 10.3f), random.Range(10.2f, 14.3f), 0f);
        m_DelayTime = 0f;
        m_LifeTime = LyingSeconds;
        m_SetActiveOnce = true;
        m_GroundHit = false;
        m_vTotalForce = Vector3.Zero;
    }

    /// <summary>Places and dresses the pick-up: a coin, a material's icon, or a farm coin or ruby.</summary>
    public void SetDropItem(DropItemType type, int value, float x, float y, float z)
    {
        SceneObject.Position = new Vector3(x, y, z);
        m_DropItemType = type;
        Reset();
        switch (type)
        {
            case DropItemType.GOLD:
                BattleLayer.Put(SceneObject, false);
                SetSprite(CoinSprite);
                m_iGold = value;
                break;
            case DropItemType.ITEM:
                BattleLayer.Put(SceneObject, false);
                // With no row for the material, the sprite name of the pick-up's last use stays.
                if (Main.m_GameTableManager?.Find_MIT_Table(value) is { } row)
                {
                    SetSprite(row.m_ItemImageFileName);
                }

                break;
            case DropItemType.FARM:
                var ui = Engine.Layers.IdOf("UI");
                if (ui >= 0)
                {
                    SceneObject.Layer = ui;
                }

                SetSprite(value == RubyValue ? RubySprite : CoinSprite);
                break;
        }
    }

    public void MoveCoinToGoldUI() => FlyTo(Main.m_EnemyDieDropItemManager);

    public void MoveCoinToQuestUI() => FlyTo(Main.m_EnemyDieDropItemManager);

    public void MoveCoinToFarmGold() => FlyTo(Main.m_FarmDropItemManager);

    public void MoveCoinToGoldUIEndEvent() => Disable();

    public void MoveCoinToQuestUIEndEvent() => Disable();

    // The fly-off's finish handler is made with the pick-up, not at its first kill in a battle.
    protected override void OnCopied(Component source, CopyMap map) => _flown = Disable;

    protected override void OnFrame()
    {
        if (!m_Enable || m_CoinMove)
        {
            return;
        }

        var dt = Engine.Time.DeltaTime;
        m_DelayTime -= dt;
        // While a delay is left, the sprite stays hidden and the lying time does not count; Reset
        // leaves no delay, so the flight starts on the first frame.
        if (m_DelayTime > 0f)
        {
            return;
        }

        m_LifeTime -= dt;
        if (m_LifeTime < 0f)
        {
            switch (m_DropItemType)
            {
                case DropItemType.FARM:
                    MoveCoinToFarmGold();
                    break;
                case DropItemType.ITEM:
                    MoveCoinToQuestUI();
                    break;
                default:
                    MoveCoinToGoldUI();
                    break;
            }

            // Keeps OnFrame from moving the sprite against the tween; Enable clears it for the
            // next use.
            m_CoinMove = true;
            return;
        }

        if (SpriteObject is not { } sprite)
        {
            return;
        }

        if (m_SetActiveOnce)
        {
            m_SetActiveOnce = false;
            sprite.SetActive(true);
        }

        var up = m_vUpForce;
        up.Y -= Decay * dt;
        // A farm kick may point left, so it is halved each frame; the cut at 0 would wipe out a
        // negative x at once.
        up.X = m_DropItemType == DropItemType.FARM ? up.X * 0.5f : Math.Max(0f, up.X - (Decay * dt));
        if (up.Y < 0f)
        {
            up.Y = 0f;
        }

        m_vUpForce = up;
        m_vTotalForce += (m_vUpForce + m_vGavity) * dt * ForceScale;
        var local = sprite.LocalPosition;
        var next = local + (m_vTotalForce * dt * ForceScale);
        if (next.Y < m_GroundPos)
        {
            // The bounce drops the sideways speed and turns half the fall upwards: -8 becomes 4.
            m_vTotalForce = new Vector3(0f, m_vTotalForce.Y * -0.5f, 0f);
            m_GroundHit = true;
        }
        else if (m_GroundHit)
        {
            m_vTotalForce = new Vector3(0f, m_vTotalForce.Y, 0f);
        }

        // When the trial step ends within 1 of the ground line, or hardly any speed is left, the
        // sprite stays where it is, which lets it come to rest.
        if (Math.Abs(m_vTotalForce.Y) > 0.1f && Math.Abs(next.Y - m_GroundPos) > 1f)
        {
            sprite.LocalPosition = local + (m_vTotalForce * dt * ForceScale);
        }
    }

    private SceneObject? SpriteObject => m_DropItemSprite?.SceneObject;

    private void SetSprite(string name)
    {
        if (m_DropItemSprite is not null)
        {
            m_DropItemSprite.SpriteName = name;
        }
    }

    private void FlyTo(DropItemPool? pool)
    {
        var bag = pool?.m_BagRoot ?? m_Owner?.m_BagRoot;
        if (SpriteObject is not { } sprite || bag is null)
        {
            // With no sprite or no bag there is nothing to animate, so the pick-up goes straight
            // back to the pool.
            Disable();
            return;
        }

        Engine.Tweens.MoveWorld(sprite, bag.Position, FlySeconds).SetEase(Ease.InQuart).OnComplete(_flown ??= Disable);
    }
}
