namespace Afterwar;

public partial class Hero
{
    // Death is a state of the hero: it begins once when health reaches zero and ends with a way on from the death
    // screen. The enemy fighting the hero is kept in the store under KillerKey, so a death screen shown again after
    // a restart still names the killer.
    public partial class Data
    {
        /// <summary>The store's key naming the enemy fighting the hero, or, while the hero lies dead, the one that killed him.</summary>
        public const string KillerKey = "enemyName";

        [NonSerialized] bool dead;

        /// <summary>The hero has died, and no way on from the death screen has been taken yet.</summary>
        public bool Dead => dead;

        /// <summary>An enemy has engaged the hero: should it kill him, it is named as the killer.</summary>
        public void FaceEnemy(string name) => Engine.Current.Services.Preferences.SetString(KillerKey, name);

        /// <summary>The enemy is gone; a dead hero keeps his killer's name for the death screen.</summary>
        public void EnemyGone()
        {
            if (!dead) Engine.Current.Services.Preferences.DeleteKey(KillerKey);
        }

        /// <summary>Health reached zero: the hero dies once, in battle when an enemy is facing him.</summary>
        void Die()
        {
            if (dead) return;
            dead = true;
            var store = Engine.Current.Services.Preferences;
            string killer = store.HasKey(KillerKey) ? store.GetString(KillerKey) : null;
            events.Raise(new Died(killer == null ? DeathCause.Exhaustion : DeathCause.Battle, killer));
        }

        /// <summary>A way on from the death screen was taken: the hero lives, and no enemy is facing him.</summary>
        public void Rescued()
        {
            dead = false;
            Engine.Current.Services.Preferences.DeleteKey(KillerKey);
        }
    }
}
