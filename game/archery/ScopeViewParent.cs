using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>A scope model: registers itself with the scope camera and shows its lens (its first child) only while the scope takes part in the zoom.</summary>
public sealed class ScopeViewParent : Component
{
    GameState? subscribed;

    protected override void OnEnable()
    {
        ScopeView.AddScopeObjs(Node);
        Subscribe();
    }

    /// <summary>A scope built with the start scene is enabled before the play state loads: it subscribes at its first frame instead.</summary>
    protected override void Start() => Subscribe();

    void Subscribe()
    {
        var state = GameState.Instance;
        if (state == null || subscribed == state) return;
        subscribed = state;
        state.aimFovScale.Listener += AdjustZoom;
        AdjustZoom(state.aimFovScale.Value);
    }

    protected override void OnDisable()
    {
        ScopeView.RemoveScopeObjs(Node);
        if (subscribed != null) subscribed.aimFovScale.Listener -= AdjustZoom;
        subscribed = null;
    }

    public void AdjustZoom(float zoom)
    {
        if (Node.ChildCount == 0) return;
        Node.GetChild(0).SetActive(MarkerMainCamera.SightWeight(zoom) > ScopeView.MinSightWeight);
    }
}
