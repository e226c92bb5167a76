/*
 * Fills the two tip lists of the Portuguese table, once, when the constructor calls AddTips as its
 * last step. The first list tags each tip with a game group, the second with one exact
 * SolitaireType, for advice that holds for a single variant. Web hosts and the inventor's name are
 * joined in from the TextLinks argument while the lists are built, so the finished tips are plain
 * strings. Tip numbers in the comments count from 1 and run on from the first list into the
 * second.
 */
using Solitaire.Core;

namespace Solitaire.Localization;

public sealed partial class PortugueseLocalization
{
    // Both lists in their fixed order; COMPLETE_COLLECTION marks a tip for every game. Tip 6 names the maker's
    // Portuguese website, tips 22, 31 and 32 the main one.
    private void AddTips(TextLinks links)
    {
        // Short local names for the group tags keep each entry below on one line, with the tag in
        // a narrow first column. As constants they are mere aliases of the enum values.
        const SolitaireGroupType every = SolitaireGroupType.COMPLETE_COLLECTION;
        const SolitaireGroupType klondike = SolitaireGroupType.KLONDIKE;
        const SolitaireGroupType spider = SolitaireGroupType.SPIDER;
        const SolitaireGroupType freecell = SolitaireGroupType.FREECELL;
        // Tips 18 and 19 give the advice every other language gives there, not to rush cards to the foundations;
        // repeating tip 20 would tell it twice in Klondike and give FreeCell a tip that is Klondike's.
        const string rush =
            "Nem sempre tenha pressa de mandar as cartas para as fundações, às vezes deixar uma carta em uma pilha garante a livre movimentação de outras cartas";

        // Thirty entries: 1 to 11 for every game, the rest tagged Klondike, Spider or FreeCell in
        // mixed order. Inserting or removing one shifts all later numbers, including those quoted
        // in the comments above. A tip meant for two groups is entered once per group, as 16 and
        // 17 are, because a tuple holds one tag. AddRange appends, so a second call would double
        // the list.
        _allGameTypesTips.AddRange(
        [
            (every, "Precisa sair do jogo enquanto joga ? Não se preocupe, seu jogo sempre é salvo quando você sai do app"),
            (every, "Você não precisa arrastar uma carta – Tocar uma carta a moverá para o próximo lugar disponível"),
            (every, "Teste diferentes conjuntos de cartas e fundos no menu de opções"),
            (every, "O progresso de suas conquistas é mostrado abaixo do menu de estatísticas"),
            (every, "Você pode ligar ou desligar o som no menu de opções"),
            (every, "Quer jogar no seu PC? Confira nosso site gratuito!" + links.WebsiteHostOf(Language.PORTUGUESE)),
            (every, "Você pode mudar para o modo canhoto no menu de opções"),
            (every, "A pontuação final é baseada na pontuação base da partida, número de jogadas e tempo"),
            (every, "O botão de Dica mostra todas as jogadas disponíveis, não necessariamente as corretas"),
            (every, "Você pode jogar desafios diários dos 30 dias anteriores"),
            (every, "Você pode mudar seu apelido de placar de líderes do desafio diário no menu de opções"),
            (klondike, "De acordo com o Wikipedia, a primeira menção do jogo Paciência na literatura foi em um livro alemão de 1788"),
            (klondike, "Partidas de desafios diários sempre têm uma solução"),
            (spider, "Partidas de desafios diários sempre têm uma solução"),
            (spider, "Você pode ativar ou desativar o realce de cartas movíveis no menu de opções"),
            (spider, "Cada variante do jogo tem seus próprios desafios diários – jogue todos eles!"),
            (freecell, "Cada variante do jogo tem seus próprios desafios diários – jogue todos eles!"),
            (klondike, rush),
            (freecell, rush),
            (klondike, "Algumas vezes, para vencer, é necessário mover uma carta da fundação de volta para a pilha"),
            (klondike, "Sempre que você tiver a chance de desvirar uma carta, faça essa jogada e mantenha suas prioridades de lado"),
            (spider, "De acordo com " + links.WebsiteHost + ", o percentual de vitórias mundial para a variação de 4 naipes é de 7%"),
            (spider, "Não desperdice uma coluna vazia – use - a para temporariamente colocar cartas enquanto as transfere entre as colunas"),
            (spider, "Cedo no jogo, vagar uma coluna deve ser uma prioridade, mesmo a custo de desordenar outras colunas"),
            (spider, "Não subestime o rei – é a única carta que pode ser removida sem o jogador movê-la"),
            (freecell, "99,999 % de todas as partidas de Freecell são solucionáveis, se você achou uma partida irresolúvel – compartilhe com os outros!"),
            (freecell, "Uma coluna livre é melhor do que uma célula, já que ela pode guardar mais cartas"),
            (freecell, "Não mexa uma carta para uma célula sem saber como e quando ela pode ser trazida de volta a uma pilha"),
            (freecell, "Uma boa estratégia de início seria tentar liberar uma coluna, mas não sacrificar mais de duas células para deixar uma coluna vazia"),
            (freecell, "Freecell foi inventado por " + links.FreecellInventorName + ", que criou a primeira versão para computador em 1978"),
        ]);

        // Shared by the two- and four-suit Spider entries so that their wording cannot drift
        // apart. One-suit Spider has no entry, since there is no different suit to move onto.
        const string tapOverOtherSuits =
            "Você pode estabelecer no menu de opções se tocar uma carta considerará movê-la à outras cartas de naipes diferentes";
        // Numbering continues here, so the first entry is tip 31 and the last is tip 34. The win
        // rates differ by variant, 30% for one card turned and 10% for three, which is why these
        // are keyed by exact type: a Klondike group tag would show both figures to both kinds of
        // player.
        _allSpecificGamesTips.AddRange(
        [
            (SolitaireType.KLONDIKE_TURN1_DECK1, "De acordo com " + links.WebsiteHost + ", a porcentagem mundial de vitórias para o Paciência 1 Virada é 30%"),
            (SolitaireType.KLONDIKE_TURN3_DECK1, "De Acordo com " + links.WebsiteHost + ", a porcentagem mundial de vitórias para o Paciência 3 Viradas é de 10%"),
            (SolitaireType.SPIDER_SUIT2, tapOverOtherSuits),
            (SolitaireType.SPIDER_SUIT4, tapOverOtherSuits),
        ]);
    }
}
