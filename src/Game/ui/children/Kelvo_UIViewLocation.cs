using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// The popup the information board opens: a row per missing child (index = colour - 1) and a small map of where
/// each uncovered child is held. It marks every saved rescue when the scene starts, in whatever order the
/// children were freed, since any key opens any house.
/// </summary>
public sealed class Kelvo_UIViewLocation : BasePopup
{
    public Kelvo_UIChildrenMissing?[] uiChildrenMissing = Array.Empty<Kelvo_UIChildrenMissing?>();

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        Row(0)?.Unlock();
        foreach (var colour in Enum.GetValues<KidColor>())
        {
            if (DataManager.GetRecusedKid(colour)) FoundChildren(colour);
        }
    }

    /// <summary>A child is rescued: its row shows it found, and the next child's row is uncovered.</summary>
    public void FoundChildren(KidColor kidColor)
    {
        Row((int)kidColor - 1)?.ChildrenFound();
        UnlockChildrenMissing((int)kidColor);
    }

    public void UnlockChildrenMissing(int childrenIndex)
    {
        if (childrenIndex < uiChildrenMissing.Length) Row(childrenIndex)?.Unlock();
    }

    private Kelvo_UIChildrenMissing? Row(int index) => index >= 0 && index < uiChildrenMissing.Length ? uiChildrenMissing[index] : null;
}
