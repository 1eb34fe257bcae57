using System.Globalization;
using Engine.Core;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Adds the practice field ("meadow", with one of its skies) and builds the player's archer in
/// the equipped gear, seen in first person; prints "[field] name sky N". It waits for the first
/// frame, for the bow to bind to the seat at its own start.
/// </summary>
public sealed class PracticeField : Component
{
    /// <summary>The field row the practice is shot on.</summary>
    public const string FieldId = "meadow";

    /// <summary>The practice draws one of the field's skies; a backdrop keeps its first, so pictures of it compare.</summary>
    public bool randomSky = true;

    bool done;

    protected override void Update()
    {
        if (done) return;
        done = true;
        if (Field.dict != null && Field.dict.TryGetValue(FieldId, out var field))
        {
            SharedControl.LoadFieldScene(field);
            if (!randomSky) SharedControl.SetSky(field.skyMatNum);
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[field] {field.id} sky {SharedControl.CurrentSkyIndex}"));
        }
        else Log.Error($"There is no field '{FieldId}' to practise on.");
        SharedControl.AssignPlayer();
        SharedControl.SwitchToPlayer1st();
    }
}
