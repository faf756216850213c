/*
 * Walks a runtime's objects and gathers a line of text for each name the host has no match for.
 * Misses goes object by object and component by component, FieldValues reads the fields by
 * reflection, and Check asks the host's own lookups about each value. Held poses take a separate
 * path through CheckHeldPose, since a pose is a bare string that means something only beside its
 * animator. Every step adds to the one list made in Misses, and an empty list means that nothing
 * was missed.
 */
using System.Collections;
using System.Reflection;
using CloneGym.Desktop.Characters;
using CloneGym.Desktop.Scene;
using CloneGym.Desktop.Session;
using CloneGym.Engine.Animation;
using CloneGym.Engine.Audio;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;
using CloneGym.Game.Scenes;

namespace CloneGym.Desktop.Tests.Scene;

/// <summary>
/// Reads every name a built scene hands the host (sprites, clips, textures, effect styles,
/// animation states, held poses), from every object, shown or not, and every field of its
/// components, and lists those the host would not draw or play.
/// </summary>
internal static class HostContract
{
    /// <summary>
    /// Misses come out in the order of objects, then components, then fields. A bad name held in
    /// two fields is listed twice, as nothing is merged.
    /// </summary>
    public static List<string> Misses(Runtime runtime)
    {
        var misses = new List<string>();
        foreach (var obj in runtime.Objects.All)
        {
            foreach (var component in obj.Components)
            {
                var where = $"{Path(obj.transform)} ({component.GetType().Name})";
                foreach (var value in FieldValues(component))
                {
                    Check(value, where, misses);
                }

                if (component is LineupPose pose)
                {
                    CheckHeldPose(pose, where, misses);
                }
            }
        }

        return misses;
    }

    /// <summary>
    /// Values of other types fall through the switch unreported, so a new kind of name needs a case
    /// of its own here.
    /// </summary>
    private static void Check(object value, string where, List<string> misses)
    {
        switch (value)
        {
            case Sprite sprite when !UiDrawer.KnowsSprite(sprite.name):
                misses.Add($"{where}: sprite \"{sprite.name}\"");
                break;
            case AudioClip clip when !SoundBridge.KnowsClip(clip.name):
                misses.Add($"{where}: clip \"{clip.name}\"");
                break;
            case Material material when !MeshShapes.KnowsTexture(material.texture):
                misses.Add($"{where}: texture \"{material.texture}\"");
                break;
            case ParticleStyle style when !Enum.IsDefined(style):
                misses.Add($"{where}: effect style {(int)style}");
                break;
            // This case has no condition: one controller can add several misses, one for each
            // state that maps to no pose.
            case AnimatorController controller:
                foreach (var state in controller.states.Where(s => !PoseMapper.TryMap(s.name, out _)))
                {
                    misses.Add($"{where}: animation state \"{state.name}\" of \"{controller.name}\"");
                }

                break;
        }
    }

    private static void CheckHeldPose(LineupPose pose, string where, List<string> misses)
    {
        // A missing animator and an unknown state give the same message.
        if (pose.GetComponent<Animator>() is not { } animator || !animator.HasState(pose.state))
        {
            misses.Add($"{where}: pose \"{pose.state}\" is no state of its animator");
        }
    }

    // Sprites and clips also wait in fields for the game to swap them in (a maxed button's look).
    private static IEnumerable<object> FieldValues(Component component)
    {
        // Reflection does not return a base class's private fields from the derived type, so each
        // level is read by itself with DeclaredOnly. The walk ends before Component, whose own
        // fields are not read.
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                switch (field.GetValue(component))
                {
                    case null:
                        break;
                    case string:
                        break;
                    // Arrays and generic collections are opened one level deep, so a list of
                    // sprites yields each sprite, but a list inside a list is yielded as a list
                    // and Check passes over it.
                    case IEnumerable items when field.FieldType.IsArray || field.FieldType.IsGenericType:
                        foreach (var item in items)
                        {
                            if (item is not null)
                            {
                                yield return item;
                            }
                        }

                        break;
                    case var value:
                        yield return value;
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Builds the path from the root down, as in "Canvas/Coin", by asking the parent first.
    /// </summary>
    private static string Path(Transform transform) =>
        transform.parent is null ? transform.gameObject.name : $"{Path(transform.parent)}/{transform.gameObject.name}";
}
