using Vesk.Game.Interactions;
using Vesk.Net;
using static Vesk.Game.Interactions.Interaction;

namespace Vesk.Content.Interactions;

/// <summary>What every kind of interaction is placed and wired with.</summary>
public static class Lessons
{
    /// <summary>The object of an interaction. It belongs somewhere in the scene that is always active.</summary>
    public static SceneObject Numbered(int id, Interaction interaction, State start = State.Hidden)
    {
        interaction.initState = start;
        return new SceneObject($"Interaction {id}").With(new NetObject(), interaction);
    }

    extension(SceneObject interaction)
    {
        /// <summary>
        /// Runs on every peer when the interaction reaches a state, and for a player who joins while it is in it.
        /// </summary>
        public SceneObject When(State state, params Action[] actions)
        {
            var trigger = new OnInteractionAction { interactionID = NumberOf(interaction), triggerState = state };
            Array.ForEach(actions, trigger.OnEvent.Bind);
            return interaction.With(trigger);
        }

        public SceneObject OnceUsable(params Action[] actions) => interaction.When(State.Interactable, actions);

        public SceneObject OnceDone(params Action[] actions) => interaction.When(State.Done, actions);

        /// <summary>For what is part of the room whether or not the exercise uses it.</summary>
        public SceneObject StartingVisible()
        {
            interaction.Require<Interaction>().initState = State.Visible;
            return interaction;
        }
    }
}
