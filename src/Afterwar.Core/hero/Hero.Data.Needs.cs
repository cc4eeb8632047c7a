namespace Afterwar;

public partial class Hero
{
    // Energy, hunger, thirst, health, radiation, vigor and the effects: every change passes through here,
    // is clamped, and raises the warnings and consequences of its thresholds.
    public partial class Data
    {
        /// <summary>The health a bleeding wound costs when it opens during a search.</summary>
        const int BleedingLoss = 5;

        /// <summary>
        /// Applies a change of needs through each need's control, in the change's one order; a need that killed the
        /// hero ends it there, and the needs after it are left as they were.
        /// </summary>
        public void Apply(NeedsChange change)
        {
            if (change.Health is { } h) HealthControl(h);
            if (change.Energy is { } e && !dead) EnergyControl(e);
            if (change.Hunger is { } u && !dead) HungryControl(u);
            if (change.Thirst is { } t && !dead) ThirstControl(t);
            if (change.Radiation is { } r && !dead) RadsControl(r);
            if (change.Vigor is { } v && !dead) VigorControl(v);
        }

        /// <summary>Changes energy; false when it ran out (and cost health instead).</summary>
        public bool EnergyControl(int e)
        {
            int n = energy + e;
            if (n <= 0)
            {
                energy = 0;
                HealthControl(e - 5);
                if (!messageBool && !Dead) events.Raise(new NeedWarning(NeedWarningKind.Prostration));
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
                events.Raise(new NeedWarning(NeedWarningKind.Starvation));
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
                events.Raise(new NeedWarning(NeedWarningKind.Thirst));
        }

        /// <summary>Changes health; 6..14 plays the heartbeat, 0 is death.</summary>
        public void HealthControl(int d)
        {
            health += d;
            if (health <= 14)
            {
                if (health > 5) events.Raise(new NeedWarning(NeedWarningKind.Heartbeat));
                if (health <= 0)
                {
                    health = 0;
                    Die();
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
                events.Raise(new NeedWarning(NeedWarningKind.RadiationDose));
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
                    events.Raise(new NeedWarning(NeedWarningKind.Drowsiness));
                    vigor = -100;
                    return;
                }
            }
            if (vigor >= -94 && vigor <= -81)
                events.Raise(new NeedWarning(NeedWarningKind.Overwork));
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
                events.Raise(new NeedWarning(NeedWarningKind.Bleeding, -BleedingLoss));
            }

            if (rads > 12)
            {
                HungryControl(-5);
                ThirstControl(-10);
                if (Dead) return;
                events.Raise(new NeedWarning(NeedWarningKind.HighRadiation));
                if (rads > 15 && Matan.Fortune((rads + level) * 2))
                {
                    int b = -(rads + level);
                    HealthControl(b);
                    if (Dead) return;
                    events.Raise(new NeedWarning(NeedWarningKind.SevereRadiation, b));
                }
            }

            if (Effects.Contains(EffectType.Disease) && Matan.Fortune(30))
            {
                HealthControl(-level);
                if (Dead) return;
                events.Raise(new NeedWarning(NeedWarningKind.Disease, -level));
            }
        }
    }
}
