namespace Rezirov.Game.Shell;

/// <summary>
/// The steps of the beginner's guide. A step's number is its id in the saved record, the table and the markers.
/// </summary>
public enum BeginnersGuideEnum
{
    GID_0_StartPemoClass = 0,
    GID_1_TeachingLesson = 1,
    GID_2_T_FristLevelStart = 2,
    GID_3_T_FristLevelEnd = 3,
    GID_4_T_SecondLevelStart = 4,
    GID_5_T_SecondLevelEnd = 5,
    GID_6_T_ThirdLevelStart = 6,
    GID_7_T_ThirdLevelEnd = 7,
    GID_8_T_FourthLevelStart = 8,
    GID_9_T_FourthLevelEnd = 9,
    GID_10_T_GiftStart = 10,
    GID_11_T_GiftEnd = 11,
    GID_12_MvineMonster = 12,
    GID_13_MvineFurnitureStart = 13,
    GID_14_MvineFurnitureDo = 14,
    GID_15_MvineFurnitureEnd = 15,
    GID_16_MvineGotoNeighbor = 16,
    GID_17_NeighborPemo = 17,
    GID_18_NTreeLike = 18,
    GID_19_NTreeBackNeighbor = 19,
    GID_20_NeighborGotoMvine = 20,
    GID_21_MvineBackMainMenu = 21,
    GID_22_MainPemoClass = 22,
    GID_23_FristLesson = 23,
    GID_24_MainGoMoonvine = 24,
}
