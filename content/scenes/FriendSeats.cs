using Engine.Core;
using Engine.Scenes;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Keeps the Friend match's seat anchors in use: a field added to the scene brings anchors of its
/// own, which register as they wake; once it is in, the seats' anchors are the ones in use again.
/// </summary>
public sealed class FriendSeats : Component
{
    public Node? player3rd, player1st, friend3rd, friend1st;

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (mode == LoadMode.Additive) Claim();
    }

    public void Claim()
    {
        if (player3rd.Live() is { } a3) MarkerPlayer3rd.anchor = a3;
        if (player1st.Live() is { } a1) MarkerPlayer1st.anchor = a1;
        if (friend3rd.Live() is { } b3) MarkerFriend3rd.anchor = b3;
        if (friend1st.Live() is { } b1) MarkerFriend1st.anchor = b1;
    }
}
