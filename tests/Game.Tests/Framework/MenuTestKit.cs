using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

/// <summary>Records the life steps its menu tells, and the reverse flag at each.</summary>
internal sealed class StepLog : Component, IMenuEventHandler
{
    public readonly List<string> Steps = new();
    public void OnMenuOpening() => Steps.Add("Opening" + (Menu.isReverseOpen ? "/reverse" : ""));
    public void OnMenuLive() => Steps.Add("Live");
    public void OnMenuStateChange() => Steps.Add("State");
    public void OnMenuClosing() => Steps.Add("Closing" + (Menu.isReverseOpen ? "/reverse" : ""));
}

/// <summary>Counts back events.</summary>
internal sealed class BackCounter : Component, IMenuManagerEventHandler
{
    public int Count;
    public void OnBackEvent() => Count++;
}

internal sealed class Immediate : MenuImmediatly<Immediate>;

internal sealed class Smooth : MenuSmoothly<Smooth>;

internal sealed class Tweened : MenuWithTween<Tweened>;

internal sealed class Animated : MenuWithAnimator<Animated>;

internal sealed class Dialog : MenuModal<Dialog>;

/// <summary>A game world with the menu rig, and menu templates registered under "Menu/".</summary>
internal sealed class MenuWorld : IDisposable
{
    public static readonly Vector2 RestPos = new(100, 200);
    public static readonly Vector2 OpenFromPos = new(100, 900);
    public static readonly Vector2 CloseToPos = new(100, -500);
    public static readonly Color RestColour = new(0.2f, 0.4f, 0.6f, 1f);
    public static readonly Color FromColour = new(1, 0, 0, 0);
    public static readonly Color ToColour = new(0, 1, 0, 0);

    public MenuWorld(Action<MenuRig>? fill = null)
    {
        // The range without its practice, whose own menus would share the manager's lists.
        Game = new TestGame(firstScene: RangeScene.BackdropName);
        Rig = MenuRig.Build(fill);
        // The first frame runs the scene's starts.
        Game.Host.Frame();
    }

    public TestGame Game { get; }
    public MenuRig Rig { get; }
    public MenuManager Manager => Rig.Manager;

    public void Frames(int n) => Game.Host.Frames(n);
    public void Seconds(float s) => Game.Host.Seconds(s);

    /// <summary>Registers "Menu/{name}": a full-canvas menu of type T with a step log, set up by the caller.</summary>
    public static Template Template<T>(string name, Action<T, Node>? setup = null) where T : Menu, new() =>
        Resources.RegisterTemplate(MenuManager.MenuFolder + "/" + name, root =>
        {
            RectTransform.Of(root).Stretch();
            var menu = root.AddComponent<T>();
            root.AddComponent<StepLog>();
            setup?.Invoke(menu, root);
        });

    /// <summary>A tweened part on a child image: slides up from below to its rest place, leaves upwards, fades from red to green.</summary>
    public static TweenTarget Part(Node root, float delay, float open, float close, bool oneDir = false)
    {
        var image = Image.Create(root, "Part", RestColour);
        image.RectTransform.SetAnchor(Vector2.Zero);
        image.RectTransform.AnchoredPosition = RestPos;
        return new TweenTarget
        {
            mainTarget = image.Node,
            useRectTransform = true,
            useLocalPos = true,
            useImage = true,
            useOneDirMode = oneDir,
            fromColor = FromColour,
            toColor = ToColour,
            delay = delay,
            openiningTime = open,
            closingTime = close,
            openEase = Engine.Motion.Ease.Linear,
            closeEase = Engine.Motion.Ease.Linear,
            _initState = new TweenTarget.TransState { pos = new Vector3(RestPos, 0), scale = Vector3.One },
            _openState = new TweenTarget.TransState { pos = new Vector3(OpenFromPos, 0), scale = Vector3.One },
            _closeState = new TweenTarget.TransState { pos = new Vector3(CloseToPos, 0), scale = Vector3.One },
        };
    }

    public static Vector2 PartPos(Menu menu) => RectTransform.Of(menu.Node.Find("Part")!).AnchoredPosition;
    public static Color PartColour(Menu menu) => menu.Node.Find("Part")!.GetComponent<Image>()!.Color;
    public static List<string> Steps(Menu menu) => menu.Node.GetComponent<StepLog>()!.Steps;

    public string[] Active() => Manager._menuActived.Select(m => m.Node.Name).ToArray();

    public void Dispose() => Game.Dispose();
}
