using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;

namespace ZelPackage;

/// <summary>
/// The owner of a scene's menus: the pool of every menu it knows (collected under the panels or
/// made from "Menu/" templates and template objects), the active list of those it opened (the
/// end is the top), the always-on-top order, the back key, the default back menu, the return
/// from the background and the warm-up of pooled menus.
/// </summary>
public sealed class MenuManager : Component
{
    public const string MenuFolder = "Menu";
    public const string CloneSuffix = "(Clone)";
    public const string MatchSceneName = "match";
    public const string ExitLoseGameEvent = "EXIT_LOSE_GAME";
    /// <summary>Menus the warm-up wakes per frame.</summary>
    public const int WarmUpBatch = 3;

    public static MenuManager? Instance;
    /// <summary>While set the back key is ignored (scene loading).</summary>
    public static bool blockBackEvent;
    /// <summary>True while the warm-up has menus awake only to run their creation steps: nothing should play for them.</summary>
    public static bool IsWarmingUp { get; private set; }

    public MenuPanel? mainMenuPanel;
    public MenuPanel[] menuPanel = [];

    /// <summary>
    /// The panel drawn over all others (over every dialog's dim): where reward tokens fly to the
    /// counters; the main panel when there is no other.
    /// </summary>
    public MenuPanel? TopMenuPanel => menuPanel.LastOrDefault(p => p.Exists()) ?? mainMenuPanel;
    public bool startAndAllMenuDisable = true;
    public List<Menu> _menuPool = new();
    public string defaultBackEventMenu = "";
    public bool enableGetAppFocusMenu;
    public List<Menu> _menuActived = new();
    public int _alwaysTopMenuIndex;

    readonly Dictionary<Node, int> alwaysTopPerParent = new();
    Dictionary<string, Template>? menuTemplates;

    protected override void Awake()
    {
        Instance = this;
        _menuPool.Clear();
        _menuActived.Clear();
        if (menuPanel.Length == 0) GrabAllMenuPanel();
        foreach (var panel in menuPanel)
        {
            if (!panel.Exists()) continue;
            foreach (var child in panel.Node.Children.ToArray())
            {
                if (child.GetComponent<Menu>() is not { } menu) continue;
                _menuPool.Add(menu);
                if (startAndAllMenuDisable) menu.Disable();
            }
        }
    }

    protected override void OnDisable() => IsWarmingUp = false;

    protected override void Update()
    {
        KeepAlwaysTopMenusOnTop();
        if (Input.KeyPressed(Key.Escape) && !blockBackEvent) BackEventProc();
    }

    /// <summary>
    /// Moves always-on-top menus to the end of the active list and to the end of their parents'
    /// children, keeping their order among themselves. Sibling places are counted per parent, so
    /// a top menu under one panel does not push one under another panel down.
    /// </summary>
    void KeepAlwaysTopMenusOnTop()
    {
        _alwaysTopMenuIndex = 0;
        alwaysTopPerParent.Clear();
        for (int i = _menuActived.Count - 1; i >= 0; i--)
        {
            var menu = _menuActived[i];
            if (!menu.Exists() || menu.menuIndexType != MenuIndexType.AlwaysTop) continue;
            _alwaysTopMenuIndex++;
            var node = menu.Node;
            if (node.Parent is { } parent)
            {
                int count = alwaysTopPerParent.GetValueOrDefault(parent) + 1;
                alwaysTopPerParent[parent] = count;
                node.SetAsLastSibling();
                node.SiblingIndex = parent.ChildCount - count;
            }
            _menuActived.RemoveAt(i);
            _menuActived.Insert(_menuActived.Count + 1 - _alwaysTopMenuIndex, menu);
        }
    }

    // ---- opening and closing ----

    /// <summary>The pooled menu of that type and name (a new one from "Menu/" when none), opened; entered in the active list when it opened.</summary>
    public T? OpenMenu<T>(string? name = null) where T : Menu
    {
        var menu = FindMenuFromPool<T>(name) ?? InstanceMenuFromResources<T>(name);
        if (menu == null) return null;
        if (menu.Open()) Activate(menu);
        return menu;
    }

    /// <summary>Always a new instance of the template under the main panel (how dialogs are shown); template clones die with their dialog.</summary>
    public T? OpenMenu<T>(Template template) where T : Menu
    {
        var menu = Clone<T>(template);
        if (menu == null) return null;
        if (menu.menuLifeType != MenuLifeType.Instant)
        {
            // A kept clone per showing would pile up in the pool.
            Log.Warning($"Menu template '{template.Name}' is opened as a new instance but is not Instant; it is made Instant.");
            menu.menuLifeType = MenuLifeType.Instant;
        }
        if (menu.Open()) Activate(menu);
        return menu;
    }

    /// <summary>Closes the first active menu of that type and name; only pooled or not found: nothing.</summary>
    public void CloseMenu<T>(string? name = null) where T : Menu
    {
        var menu = FindMenuFromActived<T>(name);
        if (menu != null) CloseMenu(menu);
    }

    /// <summary>Closes this very menu when it is active (a dialog closing itself, not the oldest of its name).</summary>
    public void CloseMenu(Menu menu)
    {
        if (!_menuActived.Contains(menu)) return;
        if (!menu.Close()) return;
        _menuActived.Remove(menu);
        if (menu.menuLifeType == MenuLifeType.Instant) _menuPool.Remove(menu);
    }

    /// <summary>Like <see cref="CloseMenu{T}(string)"/>, then the menu is Dead and its object inactive at once; an Instant one is destroyed.</summary>
    public void DisableMenu<T>(string? name = null) where T : Menu
    {
        var menu = FindMenuFromActived<T>(name);
        if (menu == null || !menu.Close()) return;
        menu.Disable();
        menu.Node.SetActive(false);
        _menuActived.Remove(menu);
        if (menu.menuLifeType == MenuLifeType.Instant)
        {
            _menuPool.Remove(menu);
            menu.Node.Destroy();
        }
    }

    public void StateChangeMenu<T>(int stateNum, string? name = null) where T : Menu =>
        FindMenuFromPool<T>(name)?.StateChange(stateNum);

    public void StateChangeMenu<T>(string stateName, string? name = null) where T : Menu =>
        FindMenuFromPool<T>(name)?.StateChange(stateName);

    public T? FindMenuFromActived<T>(string? name = null) where T : Menu => Find<T>(_menuActived, name);

    public T? FindMenuFromPool<T>(string? name = null) where T : Menu => Find<T>(_menuPool, name);

    static T? Find<T>(List<Menu> list, string? name) where T : Menu
    {
        foreach (var m in list)
            if (m is T t && t.IsAlive && (string.IsNullOrEmpty(name) || t.Node.Name == name)) return t;
        return null;
    }

    /// <summary>
    /// The "Menu/" template of that type and name. Without a name: the template named after the
    /// type when it carries it, else the first of the type. Telling a template's type builds its
    /// prototype (pictures and all), so the named one is tried before any other is built.
    /// </summary>
    public Template? FindMenuFromResources<T>(string? name = null) where T : Menu
    {
        menuTemplates ??= Resources.LoadAll<Template>(MenuFolder)
            .GroupBy(t => t.Name, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        if (!string.IsNullOrEmpty(name))
            return menuTemplates.TryGetValue(name, out var t) && t.GetComponent<T>() != null ? t : null;
        if (menuTemplates.TryGetValue(typeof(T).Name, out var named) && named.GetComponent<T>() != null) return named;
        return menuTemplates.Values.FirstOrDefault(t => t.GetComponent<T>() != null);
    }

    /// <summary>The template cloned under the main panel and pooled; not opened.</summary>
    public T? InstanceMenuFromResources<T>(string? name = null) where T : Menu
    {
        var template = FindMenuFromResources<T>(name);
        return template == null ? null : Clone<T>(template);
    }

    /// <summary>The pooled menu, else a new one from "Menu/", left inactive.</summary>
    public T? PreloadMenuToPool<T>(string? name = null) where T : Menu
    {
        var menu = FindMenuFromPool<T>(name);
        if (menu != null) return menu;
        menu = InstanceMenuFromResources<T>(name);
        menu?.Node.SetActive(false);
        return menu;
    }

    T? Clone<T>(Template template) where T : Menu
    {
        var parent = (mainMenuPanel.Exists() ? mainMenuPanel : menuPanel.FirstOrDefault(p => p.Exists()))?.Node;
        var node = template.Instantiate(parent);
        if (node.Name.EndsWith(CloneSuffix, StringComparison.Ordinal)) node.Name = node.Name[..^CloneSuffix.Length];
        var menu = node.GetComponent<T>();
        if (menu == null)
        {
            Log.Error($"Menu template '{template.Name}' carries no {typeof(T).Name}.");
            node.Destroy();
            return null;
        }
        _menuPool.Add(menu);
        return menu;
    }

    void Activate(Menu menu)
    {
        if (!_menuActived.Contains(menu)) _menuActived.Add(menu);
    }

    public void CloseAllMenuInPool()
    {
        for (int i = _menuPool.Count - 1; i >= 0; i--)
        {
            var menu = _menuPool[i];
            if (!menu.Exists()) continue;
            if (menu.Close() && menu.menuLifeType == MenuLifeType.Instant) _menuPool.RemoveAt(i);
        }
        _menuActived.Clear();
    }

    public void DisableAllMenuInPool()
    {
        foreach (var menu in _menuPool.ToArray())
            if (menu.Exists()) menu.Disable();
        _menuActived.Clear();
    }

    /// <summary>A destroyed menu leaves the pool and the active list.</summary>
    internal void Forget(Menu menu)
    {
        _menuPool.Remove(menu);
        _menuActived.Remove(menu);
    }

    // ---- panels ----

    public MenuPanel? GetMenuPanel(string key) => menuPanel.FirstOrDefault(p => p.Exists() && p.Node.Name == key);

    /// <summary>The topmost open menu of the panels above the first one, by child order.</summary>
    public Menu? GetTopMenuOfPanel(bool ignoreMenuNoBackEvent)
    {
        for (int p = menuPanel.Length - 1; p >= 1; p--)
        {
            var panel = menuPanel[p];
            if (!panel.Exists()) continue;
            for (int c = panel.Node.ChildCount - 1; c >= 0; c--)
            {
                var child = panel.Node.GetChild(c);
                if (!child.ActiveSelf || child.GetComponent<Menu>() is not { } menu) continue;
                if (menu._MenuLifeStep is not (MenuLifeStep.Opening or MenuLifeStep.Live)) continue;
                if (ignoreMenuNoBackEvent && menu.backControl == MenuBackEventControlType.NoBackEvent) continue;
                return menu;
            }
        }
        return null;
    }

    public void GrabAllMenuPanel()
    {
        var panels = World.FindObjectsOfType<MenuPanel>().Where(p => p.Node.ActiveInHierarchy).ToList();
        panels.Sort((a, b) => a.Node.CompareHierchyIndex(b.Node));
        menuPanel = panels.ToArray();
    }

    // ---- back key and background ----

    /// <summary>The top menu that takes the back key decides; when none does, the default back menu opens.</summary>
    public void BackEventProc()
    {
        for (int i = _menuActived.Count - 1; i >= 0; i--)
        {
            var menu = _menuActived[i];
            if (!menu.Exists()) continue;
            switch (menu.backControl)
            {
                case MenuBackEventControlType.InvokeBackEvent:
                    foreach (var c in menu.Node.Components)
                        if (c is IMenuManagerEventHandler h && c.Enabled && c.IsAlive) h.OnBackEvent();
                    return;
                case MenuBackEventControlType.CloseMenu:
                    CloseMenu(menu);
                    return;
            }
        }
        PopDefaultBackEventMenu();
    }

    /// <summary>Opens the default back menu (never during the tutorial); once open it is in the active list like any other.</summary>
    public void PopDefaultBackEventMenu()
    {
        if (string.IsNullOrEmpty(defaultBackEventMenu)) return;
        if (ZelPackage.Archery.Yol.GameState.Instance?.isTutorialPlaying == true) return;
        var pooled = FindMenuFromPool<Menu>(defaultBackEventMenu);
        if (pooled != null)
        {
            if (pooled.Open()) Activate(pooled);
            return;
        }
        if (ObjectDictionary.GetObject<Template>(defaultBackEventMenu) is { } template) OpenMenu<Menu>(template);
        else Log.Warning($"The default back menu '{defaultBackEventMenu}' is neither pooled nor a template object.");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !enableGetAppFocusMenu || Time.TimeScale <= 0) return;
        if (SceneManager.ActiveSceneName == MatchSceneName) FsmEntity.SendEventToCurrent(ExitLoseGameEvent);
        else PopDefaultBackEventMenu();
    }

    // ---- warm-up ----

    /// <summary>Wakes the pooled menus three a frame so their creation steps have run before they are needed; every pooled menu ends Dead.</summary>
    public void PrecalculationMenu(Action? callback) => StartRoutine(WarmUp(callback));

    IEnumerator WarmUp(Action? callback)
    {
        yield return null;
        for (int i = 0; i < _menuPool.Count; i += WarmUpBatch)
        {
            var batch = _menuPool.Skip(i).Take(WarmUpBatch).ToArray();
            IsWarmingUp = true;
            foreach (var menu in batch)
                if (menu.Exists()) menu.Node.SetActive(true);
            yield return null;
            foreach (var menu in batch)
            {
                if (!menu.Exists()) continue;
                menu.Disable();
                // A menu it disables is no longer open: a stale entry would swallow the back key.
                _menuActived.Remove(menu);
            }
            IsWarmingUp = false;
        }
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        IsWarmingUp = false;
    }

    /// <summary>
    /// Forgets the class-wide menu state of an earlier world. Runs after the first scene was
    /// built, so a manager or menu of the live world keeps its place.
    /// </summary>
    public static void ResetForNewWorld()
    {
        if (!Instance.Exists()) Instance = null;
        blockBackEvent = false;
        IsWarmingUp = false;
        Menu.isReverseOpen = false;
        PMMenu.lastDepth = 0;
        BrowserLink.ResetForNewWorld();
        FolderLink.ResetForNewWorld();
        foreach (var type in GameTypes.ConcreteSubclassesOf(typeof(Menu)))
            for (var t = type; t != null; t = t.BaseType)
                if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Menu<>))
                {
                    t.GetMethod(nameof(Menu<>.ClearInstance))!.Invoke(null, null);
                    break;
                }
    }
}
