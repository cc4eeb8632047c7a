/*
 * Turns one need warning into what the player hears and reads: a switch on its kind plays the
 * sounds, if it has any, then passes title and text keys to the messager. It keeps no state and
 * leaves the hero untouched, so a health cost is only quoted here, not deducted.
 */
namespace Afterwar;

/// <summary>
/// How the player hears a need's warning: its sounds, then its popup; a warning that comes again takes the place
/// of its own popup.
/// </summary>
public static class NeedWarnings
{
    public static void Tell(NeedWarning warning, Messager popups)
    {
        // There is no default branch, so a kind added to the enum without a case here passes in
        // silence, with no error.
        switch (warning.Kind)
        {
            case NeedWarningKind.Prostration:
                Messager.Warn(popups, "prostrationTitle", "prostrationText");
                break;
            case NeedWarningKind.Starvation:
                SoundManager.PlaySound(SoundNames.Rumbling);
                Messager.Warn(popups, "starvationTitle", "starvationText");
                break;
            case NeedWarningKind.Thirst:
                SoundManager.PlaySound(SoundNames.Swallowing);
                Messager.Warn(popups, "thirstTitle", "thirstText");
                break;
            // Sound alone, as for the radiation dose and drowsiness below: no popup interrupts
            // play.
            case NeedWarningKind.Heartbeat:
                SoundManager.PlaySound(SoundNames.Cardiograph0);
                break;
            case NeedWarningKind.RadiationDose:
                SoundManager.PlaySound(SoundNames.Radiation);
                break;
            case NeedWarningKind.Drowsiness:
                SoundManager.PlaySound(SoundNames.Yawn);
                break;
            case NeedWarningKind.Overwork:
                SoundManager.PlaySound(SoundNames.Cardiograph0);
                SoundManager.PlaySound(SoundNames.Yawn);
                Messager.Say(popups, "overworkedTitle", "overworkedText");
                break;
            case NeedWarningKind.Bleeding:
                SoundManager.PlaySound(SoundNames.Groan);
                // The cost fills the text's "health" placeholder: a warning raised with Health 5
                // passes 5, one raised without it passes the default 0.
                Messager.Warn(popups, "bleedingTitle", "bleedingText", ("health", warning.Health));
                break;
            case NeedWarningKind.HighRadiation:
                SoundManager.PlaySound(SoundNames.RadioactiveDanger);
                Messager.Warn(popups, "highRadiationTitle", "highRadiationText");
                break;
            case NeedWarningKind.SevereRadiation:
                Messager.Warn(popups, "severeRadiationTitle", "severeRadiationText", ("health", warning.Health));
                break;
            case NeedWarningKind.Disease:
                SoundManager.PlaySound(SoundNames.Shortness);
                Messager.Warn(popups, "diseaseTitle", "diseaseText", ("health", warning.Health));
                break;
            // Battle raises this when body armour fails to hold a hit, and the knee wound when it
            // holds, only while the hero is not yet bleeding; both share one title.
            case NeedWarningKind.ShoulderWound:
                Messager.Say(popups, "bandageTitle", "bandageShoulder");
                break;
            case NeedWarningKind.KneeWound:
                Messager.Say(popups, "bandageTitle", "bandageKnee");
                break;
        }
    }
}
