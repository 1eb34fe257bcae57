/*
 * Tests that scene loads in an online room travel as a room property, and that the scene-loading
 * role follows the room client's state. The helper connects a client and creates a room, after
 * which SceneLoading.Room is a RoomLevelService; leaving puts a SinglePeerRoom back. Both tests
 * pump frames until the asynchronous service has answered before they assert.
 */
using Engine.Scenes;
using Services.Rooms;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

[Collection(Game.Tests.Services.ServiceCollection.Name)]
public class RoomLevelServiceTests
{
    static readonly RoomCreateOptions DevRoom = new(new Dictionary<string, object?> { ["n"] = "t" }, ["n"], 2);

    /// <summary>
    /// Waits for the swap of SceneLoading.Room as well as for the create task, because a test that
    /// went on after the task alone could still meet the previous room object.
    /// </summary>
    static IRoomService Joined(OnlineKit kit)
    {
        IRoomService? service = null;
        var getting = RoomNetwork.GetAsync("1", "me");
        kit.Pump(() => getting.IsCompleted, "the room client");
        service = getting.Result!;
        var creating = service.CreateRoomAsync(DevRoom);
        kit.Pump(() => creating.IsCompleted && SceneLoading.Room is RoomLevelService, "the joined room");
        return service;
    }

    [Fact]
    public void In_a_room_the_masters_scene_load_goes_through_the_room_and_leaving_gives_the_single_peer_back()
    {
        using var kit = new OnlineKit();
        var service = Joined(kit);
        Assert.True(SceneLoading.Room.IsMasterClient);
        SceneLoading.Room.LoadLevel(Content.LoadingScene.Name);
        kit.Pump(() => SceneManager.ActiveSceneName == Content.LoadingScene.Name, "the room's scene");
        Assert.Equal(Content.LoadingScene.Name, service.Room!.CustomProperties[RoomLevelService.SceneProperty]);

        var leaving = service.LeaveRoomAsync();
        kit.Pump(() => leaving.IsCompleted && SceneLoading.Room is SinglePeerRoom, "the single peer");
    }

    [Fact]
    public void A_scene_name_this_game_lacks_is_not_loaded()
    {
        using var kit = new OnlineKit();
        var service = Joined(kit);
        string before = SceneManager.ActiveSceneName;
        // Writes the scene property directly instead of through LoadLevel, so the name reaches the
        // room as a peer could send it.
        var writing = service.SetPropertiesAsync(new Dictionary<string, object?> { [RoomLevelService.SceneProperty] = "../../etc" });
        kit.Pump(() => writing.IsCompleted && service.Room!.CustomProperties.ContainsKey(RoomLevelService.SceneProperty), "the property report");
        // The property has arrived by now; settling gives a mistaken load time to show before the
        // scene name is compared.
        kit.Settle();
        Assert.Equal(before, SceneManager.ActiveSceneName);
    }
}
