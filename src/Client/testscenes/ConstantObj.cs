/*
 * Keeps the music and effect switches, the online flag, the last touch's world position and the
 * back-key action on one claimed instance. OnCreate claims Instance before it loads the stored
 * flags, and each sound setter changes the field and the preference together so the two agree. On
 * a copy that is not the instance, the setters and the frame step do nothing, while the plain
 * getters still return that copy's own fields.
 */
using System.Numerics;
using Platform.Devices;
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>The kit's global settings object: music and effect flags in the preferences, reachability, the back key.</summary>
public sealed class ConstantObj : Component
{
    public const string MusicKey = "Music";
    public const string EffectsKey = "Effects";
    public const string MainMenu = "MainMenu";

    public static ConstantObj? Instance;

    public bool m_debug;
    public bool m_deleteStoredPrefs;
    public bool m_init = true;
    public string m_uniqueID = string.Empty;
    /// <summary>
    /// A snapshot taken in OnCreate and on each refresh call; OnFrame does not update it.
    /// </summary>
    public bool m_isConnectedToInternet;
    public string m_sceneAfterLoading = string.Empty;
    public bool m_musicEnabled = true;
    public bool m_effectsEnabled = true;
    public bool m_playerCanMove = true;
    public Vector3 m_mousePosScreenToWorldPos;

    private bool IsInstance => SingleObject.Is(Instance, this);

    public string GetUniqueID() => m_uniqueID;

    public bool IsConnectedToInternet() => m_isConnectedToInternet;

    public bool GetMusicEnabled() => m_musicEnabled;

    public bool GetEffectsEnabled() => m_effectsEnabled;

    public Vector3 GetMousePositionScreenToWorldPoint() => m_mousePosScreenToWorldPos;

    // Asked of a copy that is not the instance, the answer is "may move".
    public bool GetPlayerCanMove() => !IsInstance || m_playerCanMove;

    public void SetPlayerCanMove(bool a_value)
    {
        if (IsInstance)
        {
            m_playerCanMove = a_value;
        }
    }

    public void SetMusicEnabled(bool a_val)
    {
        if (IsInstance)
        {
            m_musicEnabled = a_val;
            Engine.Preferences.SetInt(MusicKey, a_val ? 1 : 0);
        }
    }

    public void SetEffectsEnabled(bool a_val)
    {
        if (IsInstance)
        {
            m_effectsEnabled = a_val;
            Engine.Preferences.SetInt(EffectsKey, a_val ? 1 : 0);
        }
    }

    /// <summary>Takes the current answer each time, so a lost connection is seen too.</summary>
    public void RefreshCheckInternetConnection()
    {
        if (IsInstance)
        {
            m_isConnectedToInternet = Engine.Reachability.Current != NetworkReachability.NotReachable;
        }
    }

    public void PauseMusic(bool a_pause)
    {
    }

    public void GameOver(bool a_didWin, int a_score)
    {
    }

    protected override void OnCreate()
    {
        if (!SingleObject.Claim(ref Instance, this))
        {
            return;
        }

        // Wiping must come before the flags are read below; with it set, both fall back to on.
        if (m_deleteStoredPrefs)
        {
            Engine.Preferences.DeleteAll();
        }

        // With m_init already false, a preset m_uniqueID is kept instead of the device's id.
        if (m_init)
        {
            m_uniqueID = Engine.Devices.Identity.UniqueId;
            m_init = false;
        }

        // A missing key reads as 1, so music stays on until a setter stores 0.
        m_musicEnabled = Engine.Preferences.GetInt(MusicKey, 1) != 0;
        m_effectsEnabled = Engine.Preferences.GetInt(EffectsKey, 1) != 0;
        RefreshCheckInternetConnection();
    }

    protected override void OnFrame()
    {
        if (!IsInstance)
        {
            return;
        }

        // With no main camera or no touch, the last position is kept.
        if (Engine.Cameras.Main is { } camera && Engine.Input.GetTouch(0) is { } touch)
        {
            m_mousePosScreenToWorldPos = camera.ScreenToWorldPoint(new Vector3(touch.Position, 0f));
        }

        if (!Engine.Input.BackKeyDown)
        {
            return;
        }

        // Back quits only on the main menu; elsewhere it loads the main menu, or does nothing
        // without a SceneController.
        if (Engine.Scenes.CurrentName == MainMenu)
        {
            Engine.Quit();
        }
        else
        {
            SceneController.Instance?.LoadLevel(MainMenu);
        }
    }
}
