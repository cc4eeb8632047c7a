namespace Afterwar;

public partial class Hero
{
    // The places the hero knows of, and who holds each one's sector.
    public partial class Data
    {
        /// <summary>Marks the next place of the map, in map order, as discovered and tells the hero; nothing once all are known.</summary>
        public void OpenNewLocation()
        {
            int next = Array.IndexOf(locationList, false);
            if (next < 0) return;
            locationList[next] = true;
            Messager.Say(messager, "newLocationTitle", "newLocationText", ("name", map.locationList[next].names));
        }

        /// <summary>
        /// The holder field of the place with faction number <paramref name="locNum"/> (1..16): the faction code
        /// stored for it, any value other than 1 to 4 meaning SIN.
        /// </summary>
        public ref int FactionHolder(int locNum)
        {
            switch (locNum)
            {
                case 1: return ref locNum1;
                case 2: return ref locNum2;
                case 3: return ref locNum3;
                case 4: return ref locNum4;
                case 5: return ref locNum5;
                case 6: return ref locNum6;
                case 7: return ref locNum7;
                case 8: return ref locNum8;
                case 9: return ref locNum9;
                case 10: return ref locNum10;
                case 11: return ref locNum11;
                case 12: return ref locNum12;
                case 13: return ref locNum13;
                case 14: return ref locNum14;
                case 15: return ref locNum15;
                case 16: return ref locNum16;
                default: throw new ArgumentOutOfRangeException(nameof(locNum), locNum, "Faction numbers run from 1 to 16.");
            }
        }
    }
}
