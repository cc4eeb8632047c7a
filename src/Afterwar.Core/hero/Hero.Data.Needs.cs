namespace Afterwar;

public partial class Hero
{
    // Energy, hunger, thirst, health, radiation, vigor and the effects: every change passes through here,
    // is clamped, and raises the warnings and consequences of its thresholds.
    public partial class Data
    {
        /// <summary>Changes energy; false when it ran out (and cost health instead).</summary>
        public bool EnergyControl(int e)
        {
            int n = energy + e;
            if (n <= 0)
            {
                energy = 0;
                HealthControl(e - 5);
                if (!messageBool)
                    Tell("Истощение", "Я слишком устал. Мне срочно нужно передохнуть.",
                        "Prostration", "I am very tired. I urgently need to relax.");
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
            else if (hungry >= 7 && hungry <= 14)
            {
                SoundManager.PlaySound(SoundNames.Rumbling);
                Tell("Сильный голод", "Я очень голоден. Нужно чем-то перекусить. Если голод дойдет до 0, то я начну терять здоровье.",
                    "Starvation", "I am very hungry.Something to eat.If my hunger reaches 0, then I will begin to lose health.");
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
            else if (thirst >= 7 && thirst <= 14)
            {
                SoundManager.PlaySound(SoundNames.Swallowing);
                Tell("Жажда", "Я сильно хочу пить. Если моя жажда дойдет до 0, то я начну терять здоровье.",
                    "Thirst", "I really want water. If my thirst reaches 0, then I will begin to lose health.");
            }
        }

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
                Tell("Переутомление!", "Я еле стою на ногах. Если в ближайщее время не доберусь до убежища, то начну терять энергию.",
                    "Overworked", "I am very tired. I need to get some sleep urgently. If in the near future I do not get to the shelter, then begin to lose energy.");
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
                // Straight off the value: the death check waits for the next change of health.
                health -= 5;
                SoundManager.PlaySound(SoundNames.Groan);
                Tell("Кровотечение", "У меня кровотечение. Нужно перевязать рану.\n<color=red> " + -5 + " здоровья.</color>",
                    "Bleeding", "I'm bleeding. Need to bandage the wound.\n<color=red>" + -5 + " health.</color>");
            }

            if (rads > 12)
            {
                HungryControl(-5);
                ThirstControl(-10);
                SoundManager.PlaySound(SoundNames.RadioactiveDanger);
                Tell("<color=yellow>ВЫСОКАЯ РАДИАЦИЯ</color>", "Мне плохо.<color=orange>\n-5 голода\n-10 жажды</color>",
                    "<color=yellow>HIGH RADIATION</color>", "I feel bad.<color=orange>\n-5 hunger\n-10 thirst</color>");
                if (rads > 15 && Matan.Fortune((rads + level) * 2))
                {
                    int b = -(rads + level);
                    HealthControl(b);
                    Tell("<color=orange>ОЧЕНЬ СИЛЬНОЕ ОБЛУЧЕНИЕ!</color>",
                        "Мне очень плохо. Я начинаю терять сознание. Я чувствую привкус металла во рту. Нужно быстрее вколоть антирад!\n<color=red>" + b + " здоровья.</color>",
                        "<color=orange>VERY HIGH RADIATION</color>",
                        "It hurts me. I can taste metal in my mouth. You need to get out of here faster.\n<color=red>" + b + " health.</color>");
                }
            }

            if (Effects.Contains(EffectType.Disease) && Matan.Fortune(30))
            {
                HealthControl(-level);
                SoundManager.PlaySound(SoundNames.Shortness);
                Tell("Болезнь", "У меня жар. Нужно принять лекарства. Для лечения подойдет любая аптечка.Её можно купить у торговца.\n<color=red> " + -level + " здоровья.</color>",
                    "Disease", "I got sick (probably ate raw meat or drank dirty water). Need to take medication. Any first aid kit is suitable for treatment.It can be bought from a merchant.\n<color=red> " + -level + " </color>");
            }
        }

        /// <summary>A plain popup in the player's language: Russian for "RUS", English otherwise.</summary>
        void Tell(string titleRus, string textRus, string titleEng, string textEng)
        {
            if (!messager) return;
            if (language == "RUS") messager.SendStandartMessage(titleRus, textRus);
            else messager.SendStandartMessage(titleEng, textEng);
        }
    }
}
