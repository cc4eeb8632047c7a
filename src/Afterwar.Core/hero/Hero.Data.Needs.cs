namespace Afterwar;

public partial class Hero
{
    // Energy, hunger, thirst, health, radiation, vigor and the effects: every change passes through here,
    // is clamped, and raises the warnings and consequences of its thresholds.
    public partial class Data
    {
        /// <summary>The health a bleeding wound costs when it opens during a search.</summary>
        const int BleedingLoss = 5;

        /// <summary>Changes energy; false when it ran out (and cost health instead).</summary>
        public bool EnergyControl(int e)
        {
            int n = energy + e;
            if (n <= 0)
            {
                energy = 0;
                HealthControl(e - 5);
                if (!messageBool && !Dead)
                    Messager.Warn(messager, "prostrationTitle", "prostrationText");
                messageBool = true;
                return false;
            }
            energy = n;
            messageBool = false;
            if (energy > maxEnergy) energy = maxEnergy;
            return true;
        }

        public void HungryControl(int h)
        {
            hungry += h;
            if (hungry <= 0)
            {
                hungry = 0;
                HealthControl(-5);
            }
            if (hungry > 100) hungry = 100;
            else if (hungry >= 7 && hungry <= 14 && !Dead)
            {
                SoundManager.PlaySound(SoundNames.Rumbling);
                Messager.Warn(messager, "starvationTitle", "starvationText");
            }
        }

        public void ThirstControl(int t)
        {
            thirst += t;
            if (thirst <= 0)
            {
                HealthControl(-5);
                thirst = 0;
            }
            else if (thirst > 100) thirst = 100;
            else if (thirst >= 7 && thirst <= 14 && !Dead)
            {
                SoundManager.PlaySound(SoundNames.Swallowing);
                Messager.Warn(messager, "thirstTitle", "thirstText");
            }
        }

        /// <summary>
        /// The death screen is up: whatever was under way when health ran out stops there, paying, teaching and
        /// telling nothing more, so the screen keeps the death as it came.
        /// </summary>
        public bool Dead => loseTab && loseTab.gameObject.ActiveSelf;

        /// <summary>Changes health; 6..14 plays the heartbeat, 0 shows the death panel.</summary>
        public void HealthControl(int d)
        {
            health += d;
            if (health <= 14)
            {
                if (health > 5) SoundManager.PlaySound(SoundNames.Cardiograph0);
                if (health <= 0)
                {
                    health = 0;
                    analytics?.Report("Hero_dying");
                    if (loseTab) loseTab.gameObject.SetActive(true);
                }
            }
            if (health > maxHealth) health = maxHealth;
        }

        /// <summary>A dose is first absorbed by the worn helmet and body armour; a cure never leaves less than 0.</summary>
        public void RadsControl(int r)
        {
            if (r > 0)
            {
                r -= (body ? body.radArmorTrue : 0) + (head ? head.radArmorTrue : 0);
                if (r <= 0) return;
                rads += r;
                SoundManager.PlaySound(SoundNames.Radiation);
            }
            else if (r < 0) rads = Math.Max(rads + r, 0);
        }

        /// <summary>Changes vigor and the experience bonus it gives; at −100 every further drain costs energy.</summary>
        public void VigorControl(int v)
        {
            vigor += v;
            if (vigor > 100)
            {
                vigor = 100;
                expBonus = 30;
            }
            else if (vigor >= 26) expBonus = 30;
            else
            {
                RemoveEffect(EffectType.Cheerfulness);
                expBonus = 0;
                if (vigor <= -100)
                {
                    AddEffect(EffectType.Drowsiness);
                    expBonus = -30;
                    EnergyControl(-2 * level);
                    SoundManager.PlaySound(SoundNames.Yawn);
                    vigor = -100;
                    return;
                }
            }
            if (vigor >= -94 && vigor <= -81)
            {
                SoundManager.PlaySound(SoundNames.Cardiograph0);
                SoundManager.PlaySound(SoundNames.Yawn);
                Messager.Say(messager, "overworkedTitle", "overworkedText");
            }
        }

        public void AddEffect(EffectType type)
        {
            if (type == EffectType.None || Effects.Contains(type)) return;
            Effects.Add(type);
        }

        public void RemoveEffect(EffectType type)
        {
            if (type == EffectType.None) return;
            Effects.Remove(type);
        }

        /// <summary>What the active effects and the radiation do to the hero during one search.</summary>
        public void AllEffect()
        {
            if (Effects.Contains(EffectType.Bleeding) && Matan.Fortune(level + 20))
            {
                // Straight off the value: the death check waits for the next change of health. It stops at 0, so the
                // strip never shows a health below nothing while the check waits.
                health = Math.Max(health - BleedingLoss, 0);
                SoundManager.PlaySound(SoundNames.Groan);
                Messager.Warn(messager, "bleedingTitle", "bleedingText", ("health", -BleedingLoss));
            }

            if (rads > 12)
            {
                HungryControl(-5);
                ThirstControl(-10);
                if (Dead) return;
                SoundManager.PlaySound(SoundNames.RadioactiveDanger);
                Messager.Warn(messager, "highRadiationTitle", "highRadiationText");
                if (rads > 15 && Matan.Fortune((rads + level) * 2))
                {
                    int b = -(rads + level);
                    HealthControl(b);
                    if (Dead) return;
                    Messager.Warn(messager, "severeRadiationTitle", "severeRadiationText", ("health", b));
                }
            }

            if (Effects.Contains(EffectType.Disease) && Matan.Fortune(30))
            {
                HealthControl(-level);
                if (Dead) return;
                SoundManager.PlaySound(SoundNames.Shortness);
                Messager.Warn(messager, "diseaseTitle", "diseaseText", ("health", -level));
            }
        }
    }
}
