namespace NineMonths.Content.Town.Layout;

public static partial class TownLayout
{
    /// <summary>The names of the parts of town, each a child of the "Town" root.</summary>
    public static class Sites
    {
        /// <summary>The Home with its gardens and garage.</summary>
        public const string Home = "Home";

        /// <summary>The park.</summary>
        public const string Park = "Park";

        /// <summary>The gym.</summary>
        public const string Gym = "Gym";

        /// <summary>The indoor swimming pool.</summary>
        public const string Pool = "Swimming pool";

        /// <summary>The restaurant and the square.</summary>
        public const string Restaurant = "Restaurant";

        /// <summary>The supermarket and its car park.</summary>
        public const string Supermarket = "Supermarket";

        /// <summary>The clinic.</summary>
        public const string Clinic = "Clinic";

        /// <summary>The hospital.</summary>
        public const string Hospital = "Hospital";

        /// <summary>The ordinary houses in the north of town.</summary>
        public const string Houses = "Houses";
    }

    /// <summary>The names of the hinged doors: the Home's (children of "Town/Home") and the clinic's office door.</summary>
    public static class DoorNames
    {
        /// <summary>The front door onto the garden.</summary>
        public const string Front = "Front door";

        /// <summary>The kitchen's back door onto the back garden.</summary>
        public const string Back = "Back door";

        /// <summary>Between the hallway and the kitchen.</summary>
        public const string Kitchen = "Kitchen door";

        /// <summary>Between the hallway and the living room.</summary>
        public const string LivingRoom = "Living room door";

        /// <summary>The nursery, upstairs.</summary>
        public const string Nursery = "Nursery door";

        /// <summary>The spare room, upstairs.</summary>
        public const string SpareRoom = "Spare room door";

        /// <summary>The bedroom, upstairs.</summary>
        public const string Bedroom = "Bedroom door";

        /// <summary>The bathroom, upstairs.</summary>
        public const string Bathroom = "Bathroom door";

        /// <summary>The clinic's door between the waiting room and the doctor's office ("Town/Clinic/Office door").</summary>
        public const string ClinicOffice = "Office door";
    }

    /// <summary>The names of the other movable pieces, each under its part of town.</summary>
    public static class Pieces
    {
        /// <summary>The Home's main gate ("Town/Home/Main gate").</summary>
        public const string MainGate = "Main gate";

        /// <summary>The garage gate ("Town/Home/Garage gate").</summary>
        public const string GarageGate = "Garage gate";

        /// <summary>The television screen ("Town/Home/TV screen").</summary>
        public const string TvScreen = "TV screen";

        /// <summary>The bathroom mirror ("Town/Home/Bathroom mirror").</summary>
        public const string BathroomMirror = "Bathroom mirror";

        /// <summary>The pool's water surface ("Town/Swimming pool/Water surface").</summary>
        public const string PoolWater = "Water surface";

        /// <summary>The car park barrier's post ("Town/Supermarket/Barrier").</summary>
        public const string Barrier = "Barrier";

        /// <summary>The barrier's arm ("Town/Supermarket/Barrier/Arm").</summary>
        public const string BarrierArm = "Arm";

        /// <summary>The hospital's left entrance door ("Town/Hospital/Entrance door left").</summary>
        public const string HospitalDoorLeft = "Entrance door left";

        /// <summary>The hospital's right entrance door ("Town/Hospital/Entrance door right").</summary>
        public const string HospitalDoorRight = "Entrance door right";

        /// <summary>The rolled-up yoga mat ("Town/Gym/Rolled yoga mat").</summary>
        public const string RolledYogaMat = "Rolled yoga mat";

        /// <summary>The road works ("Town/Road works").</summary>
        public const string RoadWorks = "Road works";
    }
}
