using System.Text.Json;
using Engine.Assets;
using ZelPackage.Archery.Yol;

namespace BreakRounds;

/// <summary>The design tool's steps on the Break season files: read each season, author its rounds, write it back in the game's form.</summary>
public static class SeasonFiles
{
    public const string Folder = "Model/BreakSeason";

    /// <summary>Every season file of the folder with its rounds authored again; returns each file with its round count.</summary>
    public static List<(string file, int rounds)> Rewrite(string assetsFolder, byte bonusPileId, bool spreadZero)
    {
        Resources.Reset();
        Resources.Mount(assetsFolder);
        var done = new List<(string, int)>();
        var dir = Path.Combine(assetsFolder, Folder);
        foreach (var file in Directory.GetFiles(dir, "*.json").Order(StringComparer.Ordinal))
        {
            var season = Resources.Load<BreakSeason>(Folder + "/" + Path.GetFileNameWithoutExtension(file))
                ?? throw new InvalidOperationException($"{file} is not a Break season.");
            season.UpdateRoundInfo(bonusPileId);
            if (spreadZero) season.DistanceSpreadZero();
            File.WriteAllText(file, ToJson(season));
            done.Add((file, season.roundInfo.Length));
        }
        return done;
    }

    /// <summary>The season as its data file: the type first, then the fields in declaration order.</summary>
    public static string ToJson(BreakSeason season)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("$type", nameof(BreakSeason));
            w.WriteString("id", season.id);
            w.WriteString("nameID", season.nameID);
            w.WriteNumber("seasonNum", season.seasonNum);
            w.WriteString("fieldID", season.fieldID);
            w.WriteNumber("startDistance", season.startDistance);
            w.WriteNumber("easyBlockStart", season.easyBlockStart);
            w.WriteNumber("easyBlockEnd", season.easyBlockEnd);
            w.WriteNumber("normalBlockStart", season.normalBlockStart);
            w.WriteNumber("normalBlockEnd", season.normalBlockEnd);
            w.WriteNumber("obsBlockStart", season.obsBlockStart);
            w.WriteNumber("obsBlockEnd", season.obsBlockEnd);
            w.WritePropertyName("roundInfo");
            JsonSerializer.Serialize(w, season.roundInfo, AssetTypes.Json);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }
}
