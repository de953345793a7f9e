using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Ui;

/// <summary>
/// Makes a hero's sprite rig draw inside the window panel that holds it: every part draws just above the panel,
/// and the parts keep their own order among each other through their depth, set at the end of every frame.
/// </summary>
public class InGUICharSortingController : Component
{
    // Rigs this large carry a whole princess scene; only her own parts take part.
    private const int LargeRigRendererCount = 71;
    private const string PrincessPartName = "princess";
    private const int OrderOffset = 10;

    public List<Renderer?> m_pSpriteRenderer = new();
    public List<int> m_pSpriteRendererDefaultSortingOrder = new();
    public List<float> m_pSpriteRendererLastZ = new();
    public int m_CharMinSortOrder;
    public bool m_isStop;
    public bool bForNPC;
    public Animator? m_NPCAnimator;
    public bool m_NPCAniChange;
    public List<Material?> m_pDefaultMaterial = new();

    private bool _initialised;

    /// <summary>Takes the rig's renderers and places them just above the holding panel.</summary>
    public void Init()
    {
        m_isStop = false;
        var panel = Panel.Of(SceneObject);
        if (panel is null)
        {
            Log.Warning("figure '" + SceneObject.Name + "' is not inside a UI panel; it sorts from order 0");
        }

        m_CharMinSortOrder = (panel?.SortingOrder ?? 0) + 1;
        var renderers = SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        var large = renderers.Count >= LargeRigRendererCount;
        m_pSpriteRenderer.Clear();
        m_pSpriteRendererDefaultSortingOrder.Clear();
        m_pSpriteRendererLastZ.Clear();
        m_pDefaultMaterial.Clear();
        foreach (var r in renderers)
        {
            if (large && !r.SceneObject.Name.Contains(PrincessPartName, StringComparison.Ordinal))
            {
                m_pSpriteRenderer.Add(null);
                m_pSpriteRendererDefaultSortingOrder.Add(0);
                m_pSpriteRendererLastZ.Add(0f);
                m_pDefaultMaterial.Add(null);
                continue;
            }

            m_pSpriteRenderer.Add(r);
            m_pSpriteRendererDefaultSortingOrder.Add(r.SortingOrder + OrderOffset);
            m_pSpriteRendererLastZ.Add(r.SceneObject.LocalPosition.Z);
            r.SortingOrder = m_CharMinSortOrder + 2;
            r.SortingLayerName = SortingLayerTable.DefaultName;
            m_pDefaultMaterial.Add(r.SharedMaterial);
        }

        _initialised = true;
    }

    /// <summary>Stops the depth placement; the parts stay where they are until the next <see cref="Init"/>.</summary>
    public void Stop() => m_isStop = true;

    public void ChangeMaterial(Material _pMaterial)
    {
        foreach (var r in m_pSpriteRenderer)
        {
            if (r is { IsDestroyed: false })
            {
                r.SharedMaterial = _pMaterial;
            }
        }
    }

    public void ResetMaterial()
    {
        for (var i = 0; i < m_pSpriteRenderer.Count; i++)
        {
            if (m_pSpriteRenderer[i] is { IsDestroyed: false } r && m_pDefaultMaterial[i] is { } m)
            {
                r.SharedMaterial = m;
            }
        }
    }

    protected override void OnFirstStart()
    {
        if (bForNPC)
        {
            Init();
        }
    }

    protected override void OnEnabled()
    {
        if (bForNPC && m_NPCAnimator is not null && m_NPCAniChange)
        {
            var state = "idle" + Engine.Random.Range(1, 4).ToString(System.Globalization.CultureInfo.InvariantCulture);
            m_NPCAnimator.Play(state);
            Log.Debug(state);
        }
    }

    protected override void OnEndOfFrame()
    {
        if (m_isStop || !_initialised)
        {
            return;
        }

        for (var i = 0; i < m_pSpriteRenderer.Count; i++)
        {
            if (m_pSpriteRenderer[i] is not { IsDestroyed: false } r)
            {
                continue;
            }

            var obj = r.SceneObject;
            var p = obj.Position;
            obj.Position = p with { Z = -2f * m_pSpriteRendererDefaultSortingOrder[i] / 100f };
        }
    }
}
