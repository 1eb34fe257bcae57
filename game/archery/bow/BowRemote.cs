namespace ZelPackage.Archery;

/// <summary>
/// The bow of a remote seat: the arrow leaves where it hangs and steers to the replayed aim node.
/// It files itself with its seat like the local bows, since the match's replay finds a remote
/// seat's bow there.
/// </summary>
public class BowRemote : Bow
{
    public override void Init(ArcheryState state)
    {
        base.Init(state);
        FileUnderBow();
    }
}
