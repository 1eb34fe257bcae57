using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The page turn the books share: every page before the current one lies turned over, the others flat.</summary>
internal static class BookPages
{
    /// <summary>How long a page takes to turn.</summary>
    public const float TurnSeconds = 0.2f;
    /// <summary>The x turn of a page that lies turned over, in degrees.</summary>
    public const float OpenRotX = 140f;

    public static void Turn(IReadOnlyList<Node?> pages, int currentPage, float openRotX, bool animate, ref Sequence? running)
    {
        if (animate)
        {
            running?.Kill();
            var seq = Tweens.Sequence();
            for (int i = 0; i < pages.Count; i++)
                if (pages[i] is { } page) seq.Join(page.TweenLocalEuler(Pose(i, currentPage, openRotX), TurnSeconds));
            seq.Play();
            running = seq;
            return;
        }
        for (int i = 0; i < pages.Count; i++)
            if (pages[i] is { } page) page.LocalEulerAngles = Pose(i, currentPage, openRotX);
    }

    static Vector3 Pose(int page, int currentPage, float openRotX) => page < currentPage ? new Vector3(openRotX, 0, 0) : Vector3.Zero;

    /// <summary>"current/count" of a one-based page.</summary>
    public static void ShowPage(Text? label, string format, int currentPage, int pageCount)
    {
        if (label != null) label.Content = string.Format(CultureInfo.InvariantCulture, format, currentPage + 1, pageCount);
    }

    /// <summary>The page after a swipe up (true) or down; the same page when there is none that way.</summary>
    public static int Step(int currentPage, int pageCount, bool forward) =>
        forward ? (currentPage < pageCount - 1 ? currentPage + 1 : currentPage) : (currentPage > 0 ? currentPage - 1 : currentPage);
}
