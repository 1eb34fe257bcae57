using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Fits a field to the Friend match's two seats as it is added to the scene: the field's own seat
/// anchors register as they wake, so the seats' anchors are made the ones in use again; and the
/// distance boards, which stand in player A's lane beside the left seat, move out beyond it.
/// </summary>
public sealed class FriendSeats : Component
{
    /// <summary>How far left the distance boards move: from 1.5 m beside seat A to 4.5 m, out of its sight of the faces.</summary>
    public static readonly Vector3 BoardsAside = new(-3f, 0, 0);

    public Node? player3rd, player1st, friend3rd, friend1st;

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (mode != LoadMode.Additive) return;
        Claim();
        foreach (var root in scene.Roots)
            if (root.Find("Markers") is { } boards) boards.LocalPosition += BoardsAside;
    }

    public void Claim()
    {
        if (player3rd.Live() is { } a3) MarkerPlayer3rd.anchor = a3;
        if (player1st.Live() is { } a1) MarkerPlayer1st.anchor = a1;
        if (friend3rd.Live() is { } b3) MarkerFriend3rd.anchor = b3;
        if (friend1st.Live() is { } b1) MarkerFriend1st.anchor = b1;
    }
}
