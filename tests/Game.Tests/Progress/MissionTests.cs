/*
 * Checks how the static Mission class counts steps, reports completion and resets. Rig boots the
 * real content first and then binds Mission to an empty store of its own, so that counts start at
 * zero and can be inspected directly. Completions are seen in two ways, by the return value of
 * IncreaseStep and by the ids that OnComplete adds to the rig's list.
 */
using ZelPackage;

namespace Game.Tests.Progress;

public class MissionTests
{
    sealed class Store : IMission
    {
        public Dictionary<int, int>? dict;
        /// <summary>
        /// The reference lets Mission create the dictionary in this field, which starts as null.
        /// </summary>
        public ref Dictionary<int, int>? MissionDict() => ref dict;
    }

    /// <summary>The real mission table ("m_01" needs 10 steps, "m_05" one).</summary>
    sealed class Rig : IDisposable
    {
        public readonly TestGame Game = new();
        public readonly Store Store = new();
        public readonly List<string> Completed = new();

        public Rig()
        {
            // This must follow the boot above, which builds the mission table; it then points
            // Mission at the empty store.
            Mission.Init(Store);
            Mission.OnComplete.Listener += m => Completed.Add(m.id);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_mission_completes_once_and_then_takes_no_more_steps()
    {
        using var rig = new Rig();
        Assert.False(Mission.IncreaseStep("m_01", 4));
        Assert.False(Mission.IncreaseStep("m_01", 4));
        Assert.True(Mission.IncreaseStep("m_01", 4));
        // The count isn't cut at the 10 steps needed: 4 + 4 + 4 = 12 is kept, and later steps
        // leave it there.
        Assert.Equal(12, Mission.GetCurrentStep("m_01"));
        Assert.True(Mission.IsCompleted("m_01"));
        Assert.False(Mission.IncreaseStep("m_01", 4));
        Assert.Equal(12, Mission.GetCurrentStep("m_01"));
        Assert.Equal(["m_01"], rig.Completed);
    }

    [Fact]
    public void The_full_step_count_at_once_completes_a_fresh_mission()
    {
        using var rig = new Rig();
        Assert.True(Mission.IncreaseStep("m_05", 1));
        Assert.Equal(["m_05"], rig.Completed);
    }

    [Fact]
    public void Resetting_a_mission_never_advanced_adds_no_entry_and_an_advanced_one_goes_to_zero()
    {
        using var rig = new Rig();
        Mission.ResetStep("m_02");
        Assert.Empty(rig.Store.dict!);
        Mission.IncreaseStep("m_02", 5);
        Mission.ResetStep("m_02");
        Assert.Equal(0, Mission.GetCurrentStep("m_02"));
        Assert.False(Mission.IsCompleted("m_02"));
        // The mission completes on five steps counted from zero, so the reset has to clear its
        // completed state as well.
        Assert.True(Mission.IncreaseStep("m_02", 5));
    }

    [Fact]
    public void An_id_without_a_row_is_an_error_and_no_store_answers_nothing()
    {
        using var rig = new Rig();
        Assert.Throws<KeyNotFoundException>(() => Mission.IncreaseStep("m_99", 1));
        // Without a store the answer is false, zero and no event, even for a known id and more
        // than enough steps.
        Mission.ResetForNewWorld();
        Assert.False(Mission.IncreaseStep("m_01", 100));
        Assert.Equal(0, Mission.GetCurrentStep("m_01"));
        Assert.Empty(rig.Completed);
    }
}
