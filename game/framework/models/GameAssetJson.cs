using System.Text.Json.Serialization;
using Engine.Assets;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

[assembly: DataAssetJson(typeof(GameAssetJson))]

namespace ZelPackage;

/// <summary>
/// Generated readers and writers for the game's data-asset types, so loading content needs no
/// reflection-built serializers. Every concrete data-asset type of the game belongs here; a
/// test checks that none is missing.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(ArcheryEnv))]
[JsonSerializable(typeof(ArcheryState))]
[JsonSerializable(typeof(ArrowCamProvider))]
[JsonSerializable(typeof(AdManagerState))]
[JsonSerializable(typeof(AdmobState))]
[JsonSerializable(typeof(AudioProvider))]
[JsonSerializable(typeof(AudioSetting))]
[JsonSerializable(typeof(BoostItem))]
[JsonSerializable(typeof(BreakCamProvider))]
[JsonSerializable(typeof(BreakSeason))]
[JsonSerializable(typeof(ClassicSeason))]
[JsonSerializable(typeof(EliteSeason))]
[JsonSerializable(typeof(Field))]
[JsonSerializable(typeof(FriendMatchSeason))]
[JsonSerializable(typeof(FsmLayer))]
[JsonSerializable(typeof(GameCoreState))]
[JsonSerializable(typeof(GameState))]
[JsonSerializable(typeof(HandShakeCommon))]
[JsonSerializable(typeof(InAppState))]
[JsonSerializable(typeof(ItemArrow))]
[JsonSerializable(typeof(ItemBow))]
[JsonSerializable(typeof(ItemCharacter))]
[JsonSerializable(typeof(ItemConsumable))]
[JsonSerializable(typeof(ItemQuiver))]
[JsonSerializable(typeof(ItemScope))]
[JsonSerializable(typeof(ItemString))]
[JsonSerializable(typeof(LocalOptionProvider))]
[JsonSerializable(typeof(MatchSeason))]
[JsonSerializable(typeof(MissionEntity))]
[JsonSerializable(typeof(ObjProvider))]
[JsonSerializable(typeof(PrefFileManager))]
[JsonSerializable(typeof(PrefGame))]
[JsonSerializable(typeof(PrefSample))]
[JsonSerializable(typeof(PrefStandard))]
[JsonSerializable(typeof(PrefZelPackage))]
[JsonSerializable(typeof(ResProvider))]
[JsonSerializable(typeof(SampleAppModel))]
[JsonSerializable(typeof(SampleFoodListModel))]
[JsonSerializable(typeof(SampleGameDataStable))]
[JsonSerializable(typeof(SampleItemListModel))]
[JsonSerializable(typeof(SkyProvider))]
[JsonSerializable(typeof(TargetProvider))]
public sealed partial class GameAssetJson : JsonSerializerContext;
