using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scenes;

namespace ZelPackage.Archery.Yol;

/// <summary>The flow graph's steps for the venue, the sky, the seats' models, the views and their animations.</summary>
public static partial class SharedControl
{
    /// <summary>The sky numbers a random sky is drawn from.</summary>
    public const int RandomSkyCount = 10;

    /// <summary>The sky number set last; -1 before any.</summary>
    public static int CurrentSkyIndex { get; private set; } = -1;

    /// <summary>The venue added to the loaded scene last.</summary>
    static Node? fieldRoot;

    /// <summary>Forgets the sky and the venue an earlier world set.</summary>
    public static void ResetFieldForNewWorld()
    {
        CurrentSkyIndex = -1;
        fieldRoot = null;
    }

    /// <summary>
    /// Adds the field's scene to the loaded scene and sets one of its skies. The field's nodes
    /// join the loaded scene (each scene has its own physics world, and the arrows and targets
    /// are the loaded scene's); a field added before goes.
    /// </summary>
    public static void LoadFieldScene(Field? field)
    {
        if (field == null)
        {
            Log.Error("No field to load.");
            return;
        }
        if (!SceneManager.IsRegistered(field.sceneName))
        {
            Log.Error($"The field '{field.id}' names the scene '{field.sceneName}', which does not exist.");
            return;
        }
        fieldRoot.Live()?.Destroy();
        var holder = new Node(field.sceneName);
        var scene = SceneManager.Load(field.sceneName, LoadMode.Additive);
        foreach (var root in scene.Roots.ToArray())
        {
            bool active = root.ActiveSelf;
            root.SetActive(false);
            root.SetParent(holder, keepWorldPose: true);
            root.SetActive(active);
        }
        // Unloading goes by name: a scene of the same name loaded before this one is left alone.
        if (SceneManager.GetScene(scene.Name) == scene) SceneManager.Unload(scene.Name);
        fieldRoot = holder;
        SetSky(field.skyMatNum + random.Next(0, Math.Max(0, field.skyMatRand) + 1));
    }

    public static void LoadRandomSky() => SetSky(random.Next(0, RandomSkyCount));

    /// <summary>The sky at a sky number with its light: a sky set before leaves nothing of its own behind.</summary>
    public static void SetSky(int index)
    {
        var provider = SkyProvider.Instance;
        var sky = provider?.GetSkyMap(index);
        if (provider == null || sky == null) return;
        Lighting.Reset();
        Lighting.Sky = sky;
        SkyProvider.LightForSky?.Invoke(provider.SkyName(index));
        CurrentSkyIndex = index;
    }

    public static void AssignPlayer()
    {
        var game = GameState.Instance;
        var (third, first) = BuildSeat(MarkerPlayer3rd.anchor.Live(), MarkerPlayer1st.anchor.Live(), UserData.Instance?.equippedItem ?? default, seatOwn: false, game?.playerState);
        if (GOPool.Instance is { } pool)
        {
            pool.playerInstance = third;
            pool.player1stInstance = first;
        }
    }

    public static void AssignFriendPlayer()
    {
        var game = GameState.Instance;
        var (third, first) = BuildSeat(MarkerFriend3rd.anchor.Live(), MarkerFriend1st.anchor.Live(), game?.friendEquippedItem ?? default, seatOwn: true, game?.friendState);
        if (GOPool.Instance is { } pool)
        {
            pool.friendInstance = third;
            pool.friend1stInstance = first;
        }
    }

    /// <summary>Builds remote seat <paramref name="index"/>'s models on that seat's anchors; an anchor missing or gone builds nothing.</summary>
    public static void AssignRemotePlayer(int index)
    {
        if (index < 0 || index >= GOPool.RemoteSeats)
        {
            Log.Warning($"There is no remote seat {index}.");
            return;
        }
        var game = GameState.Instance;
        var equipment = default(EquippedItem);
        if (game != null && index < game.rmtPlayerEquippedItem.Length) equipment = game.rmtPlayerEquippedItem[index];
        else Log.Warning($"Remote seat {index} has no equipment: it is built in the first items.");
        var state = game != null && index < game.rmtPlayerState.Length ? game.rmtPlayerState[index] : null;
        var (third, first) = BuildSeat(RemoteAnchors.Get(MarkerRmtPlayer3rd.anchors, index), RemoteAnchors.Get(MarkerRmtPlayer1st.anchors, index), equipment, seatOwn: true, state);
        if (GOPool.Instance is { } pool)
        {
            pool.rmtPlayerInstance[index] = third;
            pool.rmtPlayer1stInstance[index] = first;
        }
    }

    /// <summary>
    /// A seat's third- and first-person models from its character; a friend's or a remote
    /// seat's (<paramref name="seatOwn"/>) carry the seat's equipment before they first build.
    /// The seat's bow nocks its arrows in the first-person model's hand.
    /// </summary>
    static (Node? third, Node? first) BuildSeat(Node? anchor3rd, Node? anchor1st, EquippedItem equipment, bool seatOwn, ArcheryState? state)
    {
        var character = OutfitItems.At<ItemCharacter>(equipment.character);
        if (character == null)
        {
            Log.Warning("No character item to build a seat's models from.");
            return (null, null);
        }
        var third = BuildModel(anchor3rd, character.playPrefab, seatOwn ? equipment : null);
        var first = BuildModel(anchor1st, character.play1stPrefab, seatOwn ? equipment : null);
        if (seatOwn)
        {
            third?.GetComponent<CharOutfit>()?.UpdateOutfit(equipment);
            first?.GetComponent<CharOutfit>()?.UpdateOutfit(equipment);
        }
        if (state != null && state.hashtable.TryGetValue(Bow.HashKey, out var filed) && filed is Bow bow)
            bow.arrowHanger = first?.GetComponent<CharOutfit>()?.arrowPoint;
        return (third, first);
    }

    static Node? BuildModel(Node? anchor, AssetRef? reference, EquippedItem? seatEquipment)
    {
        if (anchor == null) return null;
        var template = reference?.As<Template>();
        if (template == null)
        {
            Log.Warning($"No character model at '{reference?.Path}'.");
            return null;
        }
        return OutfitItems.FillPrepared(anchor, template, node =>
        {
            if (node.GetComponent<CharOutfit>() is { } outfit) outfit.seatEquipment = seatEquipment;
        });
    }

    /// <summary>Third-person view: the player's and the remote seats' third-person models show.</summary>
    public static void SwitchToPlayer()
    {
        var pool = GOPool.Instance;
        if (pool == null) return;
        pool.playerInstance.Live()?.SetActive(true);
        pool.player1stInstance.Live()?.SetActive(false);
        foreach (var n in pool.rmtPlayerInstance) n.Live()?.SetActive(true);
        foreach (var n in pool.rmtPlayer1stInstance) n.Live()?.SetActive(false);
    }

    /// <summary>First-person view; the aim is nudged when the first-person model comes back on.</summary>
    public static void SwitchToPlayer1st()
    {
        var pool = GOPool.Instance;
        if (pool == null) return;
        pool.playerInstance.Live()?.SetActive(false);
        if (pool.player1stInstance.Live() is { } first)
        {
            bool wasHidden = !first.ActiveSelf;
            first.SetActive(true);
            if (wasHidden) ArcheryControl.Instance?.MoveAim();
        }
        foreach (var n in pool.rmtPlayerInstance) n.Live()?.SetActive(false);
        foreach (var n in pool.rmtPlayer1stInstance) n.Live()?.SetActive(true);
    }

    public static void PlayAnimationOfPlayer(string state) => PlayState(GOPool.Instance?.playerInstance, state);

    public static void PlayAnimationOfPlayer1st(string state) => PlayState(GOPool.Instance?.player1stInstance, state);

    public static void PlayAnimationOfRemotePlayer(int index, string state) => PlayState(RemoteModel(GOPool.Instance?.rmtPlayerInstance, index), state);

    public static void PlayAnimationOfRemotePlayer1st(int index, string state) => PlayState(RemoteModel(GOPool.Instance?.rmtPlayer1stInstance, index), state);

    static Node? RemoteModel(Node?[]? models, int index) => models != null && index >= 0 && index < models.Length ? models[index] : null;

    /// <summary>Plays a state from its start on the model's animator; a model without one, or without that state, plays nothing.</summary>
    internal static void PlayState(Node? model, string state)
    {
        var animator = model.Live()?.GetComponent<Animator>();
        if (animator == null) return;
        if (animator.BaseLayer.GetState(state) == null)
        {
            Log.Warning($"The model {model!.Name} has no animation state '{state}'.");
            return;
        }
        animator.Play(state, 0, 0f);
    }
}
