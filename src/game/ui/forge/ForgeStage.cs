/*
 * Dresses one fixed model in the gear handed to Show and writes the set's name above it, in front
 * of a hearth with rising embers. Build fills the two references that Show writes to, so Show
 * needs a built widget.
 */
using Velmoria.Animations;
using Velmoria.Art;
using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>The hearth, before which a model wears pieces of the set that is named above.</summary>
public sealed class ForgeStage : Widget
{
    private const int ModelLeader = 7;

    private Figure avatar = null!;
    private Label setTitle = null!;

    public void Show(int setIndex, IEnumerable<Gear> pieces)
    {
        setTitle.SetKey($"GEAR_LEGENDARYSET_{setIndex}");
        // The sequence is spread into a new collection here, so a lazy query such as the one from
        // UIForgeSets.Browse is run at this point.
        avatar.Show(DataLeaders.leaders[ModelLeader], FigureState.Idle, [.. pieces]);
    }

    protected override Node Build() =>
        Kit.Icon("forge/hearth", 0).Named("Stage").Sized(560, 630).Holding(
            new Node("Embers").Sized(300, 40).At(0, -70).With(new ParticleSystem
            {
                Rate = 7,
                Lifetime = (1.6f, 2.6f),
                Speed = (50, 110),
                Angle = (70, 110),
                Size = (6, 11),
                EndScale = 0.3f,
                Palette = ForgingEffect.Fire,
            }),
            Figure.Full().Fill(new Insets(80, 90, 80, 26)).Ref(out avatar),
            Kit.Label("", TextStyle.Title.Sized(38).In(Theme.Gold)).OneLine().Sized(500, 56).At(Anchor.Top, 0, -22).Ref(out setTitle));
}
