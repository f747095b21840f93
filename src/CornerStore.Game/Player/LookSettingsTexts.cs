/*
 * Supplies the look-sensitivity window's wording by passing the language number and eight
 * translations to Loc.PickOrDefault. The translations are told apart by position alone, and the
 * four methods share one order: English, Portuguese, Arabic, Indonesian, Russian, Spanish, Thai,
 * Turkish. A text added or swapped in one method only would put its languages out of step with the
 * others.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Player;

/// <summary>The look-sensitivity window's texts, by language.</summary>
public static class LookSettingsTexts
{
    public static string Title(uint l) => Loc.PickOrDefault(l,
        "Look sensitivity", "Sensibilidade da visão", "حساسية النظر", "Sensitivitas pandangan", "Чувствительность обзора",
        "Sensibilidad de la vista", "ความไวในการมอง", "Bakış hassasiyeti");

    public static string Horizontal(uint l) => Loc.PickOrDefault(l,
        "Look left and right", "Olhar para os lados", "النظر يمينًا ويسارًا", "Melihat ke kiri dan kanan", "Взгляд влево и вправо",
        "Mirar a izquierda y derecha", "มองซ้ายและขวา", "Sağa ve sola bakış");

    public static string Vertical(uint l) => Loc.PickOrDefault(l,
        "Look up and down", "Olhar para cima e para baixo", "النظر للأعلى وللأسفل", "Melihat ke atas dan bawah", "Взгляд вверх и вниз",
        "Mirar arriba y abajo", "มองขึ้นและลง", "Yukarı ve aşağı bakış");

    public static string Checkout(uint l) => Loc.PickOrDefault(l,
        "Checkout look", "Visão no caixa", "النظر عند الصندوق", "Pandangan di kasir", "Обзор у кассы", "Vista en la caja",
        "มุมมองที่จุดชำระเงิน", "Kasada bakış");
}
