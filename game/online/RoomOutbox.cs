using System.Runtime.CompilerServices;
using Engine.Core;
using Services.Rooms;

namespace ZelPackage.Archery;

/// <summary>
/// What this phone sends to its room, one step after another in the order asked: a move, the
/// turn's number, an event of the match and the leave reach the others in the order they were
/// made, whichever of the client's calls answers first.
/// </summary>
public sealed class RoomOutbox
{
    static readonly ConditionalWeakTable<IRoomService, RoomOutbox> outboxes = [];
    readonly IRoomService service;
    readonly object gate = new();
    Task last = Task.CompletedTask;

    RoomOutbox(IRoomService service) => this.service = service;

    /// <summary>The one outbox of a client.</summary>
    public static RoomOutbox For(IRoomService service) => outboxes.GetValue(service, s => new RoomOutbox(s));

    /// <summary>Sends after everything asked before; a step that answers false logs the failure.</summary>
    public Task Send(Func<IRoomService, Task<bool>> step, string failure)
    {
        lock (gate)
        {
            last = last.ContinueWith(async _ =>
            {
                try
                {
                    if (!await step(service).ConfigureAwait(false)) Log.Warning(failure);
                }
                catch (Exception e)
                {
                    Log.Warning($"{failure} ({e.GetType().Name})");
                }
            }, TaskScheduler.Default).Unwrap();
            return last;
        }
    }
}
