using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Content;
using Engine.Core;
using Engine.Hosts;
using ZelPackage;

namespace Game.Tests.Framework;

/// <summary>
/// A census of class-wide state: every mutable static field and auto-property of the engine, the
/// services, the game and its content must be cleared when a world is created, or be on the short
/// list of state kept across worlds on purpose, with its reason. Every test world starts this way,
/// so a forgotten reset would carry one test's state into the next unseen.
/// </summary>
public class ClassWideStateTests
{
    /// <summary>State kept across worlds on purpose, by "Type.Member" (or "Type.*" for all of a type's), with the reason.</summary>
    static readonly Dictionary<string, string> KeptOnPurpose = new(StringComparer.Ordinal)
    {
        // Caches of what is the same in every world of a process.
        ["Content.AudioContent.made"] = "synthesised clips, the same in every world",
        ["Content.MeshCache.meshes"] = "procedural meshes, the same in every world",
        ["Content.Skies.panoramas"] = "painted skies, the same in every world; painting one takes a moment",
        ["Content.TargetTemplates.*"] = "target meshes and face textures, the same in every world",
        ["Engine.Assets.AssetTypes.*"] = "the data-asset readers and type tables, built once a process",
        ["Engine.Core.ComponentHooks.cache"] = "which life steps each component type has",
        ["Engine.Core.MessageDispatch.cache"] = "message handlers by type and name",
        ["Engine.Flow.FlowCalls.compiled"] = "the graphs' compiled static calls",
        ["Engine.Flow.FlowRegistry.*"] = "action and operation types, registered once a process",
        ["ZelPackage.FlowBindings.registered"] = "the game's graph actions are registered once a process",
        ["Engine.Ui.SpriteAtlas.registered"] = "atlases built from content, the same in every world",
        ["Engine.Core.World.routineSnapshot"] = "a scratch list refilled every frame",
        ["Engine.Ui.UiRenderer.*"] = "the window's drawing: a clip set afresh every frame, one hook on the window's closing",
        // Counters: only the order of their values matters.
        ["Engine.Core.Node.worldStampCounter"] = "a counter: stamps only need to differ",
        ["Engine.Physics.Collider.nextId"] = "a counter: ids only need to differ",
        ["Engine.Rendering.Camera.enableCounter"] = "a counter: only the order of enabling matters",
        ["ZelPackage.AdmobHandler.rewardLoadNumber"] = "a load's number: a new world moves it on, so an answer meant for the old world is dropped",
        ["ZelPackage.AdmobHandler.interLoadNumber"] = "a load's number: a new world moves it on, so an answer meant for the old world is dropped",
        ["Engine.Core.StartupPhases.*"] = "the process's start-up phases, measured once a process for --stats",
        ["Engine.Ui.FontFace.reads"] = "a count of font files read in this process, for tests of reading fonts on first use",
        // The program's settings, made before its first world.
        ["Engine.Core.Log.*"] = "the program's log level and sink",
        ["Engine.Hosts.DesktopHost.quitSignalled"] = "set by the signal thread, cleared when the window opens",
        ["Engine.Rendering.TextLabel.FontFile"] = "the program's font setting",
        ["Engine.Ui.SpriteAtlas.DefaultName"] = "the program's default atlas",
        ["Engine.Storage.DevicePrefs.*"] = "the device's preferences file, opened by the program once (and by each test world for its own folder)",
        ["Content.ClassicBonusDirectStart.DeveloperKeys"] = "the program's --dev-keys",
        ["Content.ServiceScreens.Interactive"] = "the program's choice that a player answers the services' screens",
        ["ZelPackage.Archery.Yol.GameServiceManager.ServiceFactory"] = "a test's stand-in games service, set before its world starts and put back by the test",
        ["ZelPackage.PurchaseHandler.StoreFactory"] = "a test's stand-in store, set before its world starts and put back by the test",
    };

    static bool Kept(string name) =>
        KeptOnPurpose.ContainsKey(name) || KeptOnPurpose.Keys.Any(k => k.EndsWith(".*", StringComparison.Ordinal) && name.StartsWith(k[..^1], StringComparison.Ordinal));

    static readonly Assembly[] Assemblies =
        [typeof(World).Assembly, typeof(global::Services.ServiceSettings).Assembly, typeof(StartUp).Assembly, typeof(GameContent).Assembly];

    /// <summary>What a new test world runs before its first scene: the host's world reset, the start-up's resets, the content's registration.</summary>
    static void CreateWorld()
    {
        _ = new HeadlessHost();
        StartUp.ResetClassWideState();
        GameContent.Register();
    }

    /// <summary>A static field or auto-property that holds state: not constant, and writable or a mutable collection.</summary>
    sealed record Member(FieldInfo Field, string Name);

    static List<Member> Census()
    {
        var members = new List<Member>();
        foreach (var type in Assemblies.SelectMany(a => a.GetTypes()).SelectMany(ClosedForms).Distinct())
        {
            if (IsCompilerMade(type)) continue;
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral) continue;
                string name = f.Name;
                if (f.IsDefined(typeof(CompilerGeneratedAttribute)))
                {
                    // An auto-property's backing field stands for the property; other compiler fields are caches.
                    if (!name.StartsWith('<') || !name.EndsWith(">k__BackingField", StringComparison.Ordinal)) continue;
                    name = name[1..name.IndexOf('>')];
                }
                if (f.IsInitOnly && !IsMutableCollection(f.FieldType)) continue;
                members.Add(new Member(f, $"{Plain(type)}.{name}"));
            }
        }
        return members;
    }

    /// <summary>The type itself, or for a generic definition each closed form the assemblies build on.</summary>
    static IEnumerable<Type> ClosedForms(Type type)
    {
        if (!type.IsGenericTypeDefinition)
        {
            yield return type;
            // The closed generic bases of this type (a model's instance slot lives in its base).
            for (var t = type.BaseType; t != null; t = t.BaseType)
                if (t.IsConstructedGenericType && Assemblies.Contains(t.Assembly) && !t.ContainsGenericParameters) yield return t;
        }
    }

    static bool IsCompilerMade(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Name.StartsWith('<')) return true;
        return false;
    }

    static bool IsMutableCollection(Type type) =>
        !type.IsArray && type != typeof(string)
        && (typeof(ICollection).IsAssignableFrom(type) || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)))
        && !type.Name.StartsWith("ReadOnly", StringComparison.Ordinal) && !type.Name.StartsWith("Immutable", StringComparison.Ordinal)
        && !type.Name.StartsWith("Frozen", StringComparison.Ordinal);

    static string Plain(Type type)
    {
        if (!type.IsGenericType) return type.FullName!.Replace('+', '.');
        string name = type.GetGenericTypeDefinition().FullName!;
        name = name[..name.IndexOf('`')].Replace('+', '.');
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(a => a.Name))}>";
    }

    /// <summary>
    /// How a value reads for the census: a value itself, a collection's count, a reference's
    /// identity. An object of an earlier world that is destroyed reads as gone, as its holders treat it.
    /// </summary>
    static object? Reading(object? value) => value switch
    {
        null => null,
        EngineObject o when !o.IsAlive => null,
        string or ValueType => value,
        Delegate d => d,
        IEnumerable e when IsMutableCollection(value.GetType()) || value is Array => ("count", e.Cast<object?>().Count(x => x is not EngineObject { IsAlive: false })),
        _ => new Identity(value),
    };

    /// <summary>A reference compared by identity.</summary>
    sealed class Identity(object target)
    {
        public readonly object Target = target;
        public override bool Equals(object? obj) => obj is Identity other && ReferenceEquals(other.Target, Target);
        public override int GetHashCode() => RuntimeHelpers.GetHashCode(Target);
        public override string ToString() => $"the {Target.GetType().Name} {RuntimeHelpers.GetHashCode(Target):x}";
    }

    static Dictionary<Member, object?> Read(List<Member> members) => members.ToDictionary(m => m, m => Reading(m.Field.GetValue(null)));

    /// <summary>A value that differs from the fresh one, for a plain value or a handler list; false for what cannot be made without building it.</summary>
    static bool TryDirty(Member m, object? fresh, out object? dirty)
    {
        var type = m.Field.FieldType;
        dirty = null;
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null)
        {
            dirty = fresh == null ? Activator.CreateInstance(underlying) : null;
            return true;
        }
        if (type == typeof(bool)) dirty = !(bool)fresh!;
        else if (type == typeof(int)) dirty = (int)fresh! == int.MaxValue ? 0 : (int)fresh! + 1;
        else if (type == typeof(long)) dirty = (long)fresh! + 1;
        else if (type == typeof(float)) dirty = (float)fresh! + 1.5f;
        else if (type == typeof(double)) dirty = (double)fresh! + 1.5;
        else if (type == typeof(byte)) dirty = (byte)((byte)fresh! + 1);
        else if (type == typeof(string)) dirty = (fresh as string ?? "") + "|census";
        else if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            dirty = values.Cast<object>().FirstOrDefault(v => !v.Equals(fresh)) ?? Enum.ToObject(type, Convert.ToInt64(fresh, System.Globalization.CultureInfo.InvariantCulture) + 1);
        }
        else if (typeof(Delegate).IsAssignableFrom(type) && type != typeof(Delegate) && type != typeof(MulticastDelegate)) dirty = NoOp(type);
        return dirty != null;
    }

    static Delegate NoOp(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(delegateType, body, parameters).Compile();
    }

    [Fact]
    public void Every_class_wide_value_is_cleared_when_a_world_is_created_or_kept_on_purpose()
    {
        using var game = new TestGame(boot: false);
        var members = Census();
        CreateWorld();
        var fresh = Read(members);
        CreateWorld();
        var again = Read(members);
        // A reference or handler every world makes anew is compared by whether it is there, not by identity.
        var remade = members.Where(m => fresh[m] is Identity or Delegate && again[m] is Identity or Delegate && !Equals(fresh[m], again[m])).ToHashSet();

        var leaks = new Dictionary<string, string>(StringComparer.Ordinal);
        void Compare(string after)
        {
            foreach (var m in members)
            {
                var now = Reading(m.Field.GetValue(null));
                bool same = remade.Contains(m) ? now is Identity or Delegate : Equals(now, fresh[m]);
                if (!same) leaks.TryAdd(m.Name, $"after {after} it reads {Show(now)} where a new world has {Show(fresh[m])}");
            }
        }

        // Each value that can be set plainly is set to another, alone, and a new world must bring it back.
        foreach (var m in members)
        {
            var before = m.Field.GetValue(null);
            if (m.Field.IsInitOnly || !TryDirty(m, before, out var dirty)) continue;
            m.Field.SetValue(null, dirty);
            try
            {
                CreateWorld();
                var now = Reading(m.Field.GetValue(null));
                bool cleared = remade.Contains(m) ? !Equals(now, Reading(dirty)) : Equals(now, fresh[m]);
                if (!cleared) leaks.TryAdd(m.Name, $"set to {Show(Reading(dirty))}, it still reads {Show(now)} in a new world, where it should read {Show(fresh[m])}");
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                leaks.TryAdd(m.Name, $"set to {Show(Reading(dirty))}, a new world fails to start ({e.GetType().Name}: {e.Message})");
            }
            finally
            {
                m.Field.SetValue(null, before);
            }
        }
        CreateWorld();

        // The game played in its scenes, then a new world: nothing they left may remain.
        foreach (var scene in new[] { TitleScene.Name, MainScene.Name, RangeScene.Name, ClassicScene.Name, ClassicBonusScene.Name, EconomyScene.SceneName, ServicesScene.SceneName, MenuGallery.SceneName })
        {
            CreateWorld();
            using (var played = new TestGame(firstScene: scene)) played.Host.Frames(120);
            CreateWorld();
            Compare($"the scene {scene}");
        }

        var unexplained = leaks.Where(l => !Kept(l.Key)).OrderBy(l => l.Key).ToList();
        Assert.True(unexplained.Count == 0,
            $"{unexplained.Count} class-wide values outlive a world, so a new test world would see the last one's. For each, either add "
            + "its reset where a world is created (the engine's in World.Reset; the game's in the start-up table: the Reset of its entry "
            + "in StartUp.Order, or a line of StartUp.ResetClassWideState), or, when it is kept across worlds on purpose, add its name "
            + $"(or \"Type.*\") and the reason to {nameof(KeptOnPurpose)} in tests/Game.Tests/Framework/{nameof(ClassWideStateTests)}.cs:\n"
            + string.Join("\n", unexplained.Select(l => $"  {l.Key}: {l.Value}")));
        var stale = KeptOnPurpose.Keys.Where(k => !members.Any(m => k.EndsWith(".*", StringComparison.Ordinal) ? m.Name.StartsWith(k[..^1], StringComparison.Ordinal) : m.Name == k)).ToList();
        Assert.True(stale.Count == 0, $"{nameof(KeptOnPurpose)} names members that no longer exist: {string.Join(", ", stale)}");
    }

    static string Show(object? reading) => reading switch
    {
        null => "null",
        string s => $"\"{s}\"",
        (string, int count) => $"{count} entries",
        Delegate d => $"{d.GetInvocationList().Length} handler(s)",
        _ => reading.ToString() ?? "?",
    };
}
