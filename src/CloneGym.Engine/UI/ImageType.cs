/*
 * Tells image kinds apart; UiVisibility hides a Filled one when fillAmount is zero or less.
 */
namespace CloneGym.Engine.UI;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}
