using Engine.Core;
using Engine.Motion;

namespace ZelPackage;

/// <summary>
/// A menu opened and closed by an animator on its object: the opening clip calls
/// <see cref="Live"/> at its end, the exit clip (entered by "exitTrigger") calls <see cref="Dead"/>.
/// </summary>
public abstract class MenuWithAnimator<T> : Menu<T> where T : MenuWithAnimator<T>
{
    public const string ExitTrigger = "exitTrigger";

    Routine? stopAnimator;

    Animator? Animator => Node.GetComponent<Animator>();

    public override bool Open()
    {
        if (!base.Open()) return false;
        // Restarting from the beginning: the animator starts over when the object comes back.
        if (_MenuLifeStep == MenuLifeStep.Closing) Disable();
        Opening();
        return true;
    }

    public override void Opening()
    {
        base.Opening();
        if (Animator is { } a) a.Enabled = true;
    }

    public override void Live()
    {
        if (_MenuLifeStep != MenuLifeStep.Opening) return;
        stopAnimator = StartRoutine(DisableAnimatorAtEndOfFrame());
        base.Live();
    }

    IEnumerator<object?> DisableAnimatorAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        stopAnimator = null;
        if (Animator is { } a) a.Enabled = false;
    }

    public override bool Close()
    {
        if (!base.Close()) return false;
        Closing();
        return true;
    }

    public override void Closing()
    {
        base.Closing();
        if (stopAnimator != null) StopRoutine(stopAnimator);
        stopAnimator = null;
        if (Animator is { } a)
        {
            a.Enabled = true;
            a.SetTrigger(ExitTrigger);
        }
    }

    public override void Dead()
    {
        if (_MenuLifeStep != MenuLifeStep.Closing) return;
        if (Animator is { } a) a.Enabled = false;
        base.Dead();
    }
}
